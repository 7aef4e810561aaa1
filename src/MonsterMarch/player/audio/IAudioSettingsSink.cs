namespace Core.PlayerModule;

/// <summary>Where the player's audio settings take effect: the game's sound and music.</summary>
public interface IAudioSettingsSink
{
    void SetMusicOn(bool isOn);

    void SetSoundOn(bool isOn);

    /// <summary>0 (silent) to 1 (full).</summary>
    void SetMasterVolume(float volume);
}
