namespace MonsterMarch.Engine;

/// <summary>
/// What a sprite drawn by code shows, described by the game (a figure seen from the front, say). The
/// engine only carries it; the window knows how to draw each kind it is given.
/// </summary>
public interface ISpriteDrawing;
