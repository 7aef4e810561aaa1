namespace Core.PlayerModule;

/// <summary>Not saved: every run starts with the switches off.</summary>
public sealed class Settings : ISettings
{
    public bool SoundFXOn { get; private set; }
    public bool MusicOn { get; private set; }
    public bool VibroOn { get; private set; }

    public void SetSound(bool isOn) => SoundFXOn = isOn;

    public void SetMusic(bool isOn) => MusicOn = isOn;

    public void SetVibro(bool isOn) => VibroOn = isOn;
}
