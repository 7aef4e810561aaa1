namespace Core.PlayerModule;

/// <summary>The audio and vibration switches; they live for one run only.</summary>
public interface ISettings
{
    bool SoundFXOn { get; }
    bool MusicOn { get; }
    bool VibroOn { get; }

    void SetSound(bool isOn);

    void SetMusic(bool isOn);

    void SetVibro(bool isOn);
}
