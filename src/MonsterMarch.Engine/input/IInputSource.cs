namespace MonsterMarch.Engine;

/// <summary>Fills the frame's input state: the window's mouse and keyboard, or a script in tests.</summary>
public interface IInputSource
{
    void Fill(InputState state);
}
