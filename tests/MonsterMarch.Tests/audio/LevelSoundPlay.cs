using Core;
using Core.Audio;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Autoplay;
using MonsterMarch.Tests.Harness;

namespace MonsterMarch.Tests.Audio;

/// <summary>Level 1 of a fresh install played by the bot on silent audio: what it would have sounded like.</summary>
public sealed class LevelSoundPlay
{
    public LevelSoundPlay()
    {
        using var bot = new BotGame(levels: 1);
        var game = bot.Game;
        var music = new List<(GameplayStates?, MusicLoop?)>();
        game.FramesUntil(() =>
        {
            var state = game.Container.GameplayMachine.Current?.State;
            var loop = game.Audio.Music is { } id ? (MusicLoop)id.Value : (MusicLoop?)null;
            if (music.Count == 0 || music[^1] != (state, loop)) music.Add((state, loop));
            return bot.Bot.IsFinished;
        }, WaitBounds.Level, "the bot to play level 1 to its end");
        Cues = game.Audio.Played().Select(played => (SoundCue)played.Id.Value).ToArray();
        Plays = game.Audio.Played();
        Music = music;
    }

    /// <summary>Every cue asked for, in order.</summary>
    public SoundCue[] Cues { get; }

    public IReadOnlyList<PlayedSound> Plays { get; }

    /// <summary>Each state the game passed through with the music it asked for then, in order.</summary>
    public IReadOnlyList<(GameplayStates? State, MusicLoop? Music)> Music { get; }
}
