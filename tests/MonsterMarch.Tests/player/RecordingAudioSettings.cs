using Core.PlayerModule;

namespace MonsterMarch.Tests.PlayerData;

/// <summary>Writes down each audio setting it is given, as "music on", "sound off", "volume 0.5".</summary>
internal sealed class RecordingAudioSettings : IAudioSettingsSink
{
    public List<string> Calls { get; } = new();

    public void SetMusicOn(bool isOn) => Calls.Add(isOn ? "music on" : "music off");

    public void SetSoundOn(bool isOn) => Calls.Add(isOn ? "sound on" : "sound off");

    public void SetMasterVolume(float volume) => Calls.Add(FormattableString.Invariant($"volume {volume}"));
}
