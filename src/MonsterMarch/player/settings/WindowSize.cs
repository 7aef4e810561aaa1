namespace Core.PlayerModule;

/// <summary>A window's size in pixels.</summary>
public readonly record struct WindowSize(int Width, int Height);
