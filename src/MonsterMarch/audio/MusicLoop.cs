namespace Core.Audio;

/// <summary>The game's music; each value is the id of its loop in the bank.</summary>
public enum MusicLoop
{
    /// <summary>Under the lobby and the run.</summary>
    Lobby,

    /// <summary>Under the arena, from the squad's arrival to the result.</summary>
    Arena,
}
