namespace MonsterMarch.Autoplay;

/// <summary>The screen in front of the player.</summary>
internal enum ShownScreen
{
    None,
    Lobby,
    Runner,
    Arena,
    Win,
    Fail,
}
