using MonsterMarch.Engine;
using Raylib_cs;

namespace MonsterMarch.Desktop;

/// <summary>The window's keys of each of the game's keys, matched by name; Enter has the keypad's as well.</summary>
public static class RaylibKeys
{
    private static readonly Key[] GameKeys = Enum.GetValues<Key>();
    private static readonly KeyboardKey[] WindowKeys = Array.ConvertAll(GameKeys, key => Enum.Parse<KeyboardKey>(key.ToString()));

    /// <summary>Fills the keys as held now and, from the window's queue of presses, as pressed since the last frame.</summary>
    public static void Fill(InputState state)
    {
        state.BeginKeys();
        for (int i = 0; i < GameKeys.Length; i++) state.SetKey(GameKeys[i], Raylib.IsKeyDown(WindowKeys[i]));
        if (Raylib.IsKeyDown(KeyboardKey.KpEnter)) state.SetKey(Key.Enter, true);
        FillPresses(state);
    }

    /// <summary>The queue holds this frame's presses and is emptied as it is read.</summary>
    public static void FillPresses(InputState state)
    {
        for (int pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            if (pressed == (int)KeyboardKey.KpEnter) state.SetKeyPressed(Key.Enter);
            int index = Array.IndexOf(WindowKeys, (KeyboardKey)pressed);
            if (index >= 0) state.SetKeyPressed(GameKeys[index]);
        }
    }
}
