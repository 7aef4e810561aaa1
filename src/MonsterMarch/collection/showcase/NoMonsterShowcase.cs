namespace Core.Monsters;

/// <summary>
/// The monster showcase while the game has no figures of the offered monsters: every place stays
/// empty, and the offers themselves go on without them.
/// </summary>
public sealed class NoMonsterShowcase : IMonsterSceneView
{
    public void SetDisplayType(DisplayType displayType, TypeSolder kind) { }

    public void ToggleMonsterGroup(bool status) { }
}
