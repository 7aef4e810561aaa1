using MonsterMarch.Engine;

namespace Core.PlayerModule;

/// <summary>The player's audio settings take effect on the audio device's levels, heard at once.</summary>
public sealed class AudioLevelsSink : IAudioSettingsSink
{
    private readonly AudioLevels _levels;

    public AudioLevelsSink(AudioLevels levels) => _levels = levels;

    public void SetMusicOn(bool isOn) => _levels.SetMusicOn(isOn);

    public void SetSoundOn(bool isOn) => _levels.SetSoundsOn(isOn);

    public void SetMasterVolume(float volume) => _levels.SetMasterVolume(volume);
}
