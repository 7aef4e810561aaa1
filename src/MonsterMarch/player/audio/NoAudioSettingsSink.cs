namespace Core.PlayerModule;

/// <summary>The game has no audio yet: the audio settings are kept and take effect nowhere.</summary>
public sealed class NoAudioSettingsSink : IAudioSettingsSink
{
    public void SetMusicOn(bool isOn) { }

    public void SetSoundOn(bool isOn) { }

    public void SetMasterVolume(float volume) { }
}
