namespace MonsterMarch.Engine;

/// <summary>Several sources filling one frame's input in turn: a pointer and keyboard, then a gamepad.</summary>
public sealed class InputSources : IInputSource
{
    private readonly IInputSource[] _sources;

    public InputSources(params IInputSource[] sources) => _sources = sources;

    public void Fill(InputState state)
    {
        for (int i = 0; i < _sources.Length; i++) _sources[i].Fill(state);
    }
}
