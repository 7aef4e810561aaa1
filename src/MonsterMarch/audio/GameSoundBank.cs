using MonsterMarch.Engine;

namespace Core.Audio;

/// <summary>
/// Every cue and loop with its level and how many copies may sound at once. The battle's cues sound by
/// the dozen in a big fight, so they are quieter and capped tighter than the cues of a single moment.
/// </summary>
public static class GameSoundBank
{
    public const float MusicVolume = 0.4f;

    public static SoundBank Create()
    {
        var bank = new SoundBank();
        foreach (var cue in Enum.GetValues<SoundCue>())
        {
            var (volume, voices) = Mix(cue);
            bank.AddSound(Id(cue), CueSounds.For(cue), volume, voices);
        }
        foreach (var loop in Enum.GetValues<MusicLoop>()) bank.AddMusic(Id(loop), MusicScores.For(loop), MusicVolume);
        return bank;
    }

    public static SoundId Id(SoundCue cue) => new((int)cue);

    public static MusicId Id(MusicLoop loop) => new((int)loop);

    private static (float Volume, int Voices) Mix(SoundCue cue) => cue switch
    {
        SoundCue.MeleeHit => (0.4f, 3),
        SoundCue.Death or SoundCue.Projectile => (0.5f, 3),
        SoundCue.SoldierLost => (0.45f, 2),
        SoundCue.CoinCount or SoundCue.Tap or SoundCue.MapCellBlink => (0.7f, 2),
        SoundCue.GatePassedPlus or SoundCue.GatePassedMinus or SoundCue.Merge or SoundCue.Buy => (0.8f, 2),
        _ => (0.8f, 1),
    };
}
