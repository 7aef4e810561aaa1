namespace MonsterMarch.Engine;

/// <summary>
/// What holds the game still under a modal overlay (the pause menu, an ad, a dialog). Each overlay
/// holds under its own key and releases it when it closes; the game's time stands still and gameplay
/// input keeps still while any key is held, so two overlays never leave the game frozen or running
/// under a menu, whichever closes first. The overlays' own buttons still take their taps.
/// </summary>
public sealed class ModalHold
{
    private readonly List<object> _holders = new(4);

    public bool IsHeld => _holders.Count > 0;

    /// <summary>Holds under <paramref name="owner"/>; holding twice under one key counts once.</summary>
    public void Hold(object owner)
    {
        if (!_holders.Contains(owner)) _holders.Add(owner);
    }

    /// <summary>Releases <paramref name="owner"/>'s hold; a key that holds nothing is ignored.</summary>
    public void Release(object owner) => _holders.Remove(owner);

    public bool IsHeldBy(object owner) => _holders.Contains(owner);
}
