namespace Core.Monsters;

/// <summary>
/// The 3D figures of the offered epic monsters in the arena scene: one at each offer button's place and
/// a large one behind the monster window. The battle state decides who stands where.
/// </summary>
public interface IMonsterSceneView
{
    /// <summary>Shows the kind at the place of the display type; Th_Empti leaves the place empty.</summary>
    void SetDisplayType(DisplayType displayType, TypeSolder kind);

    /// <summary>Shows or hides every place at once.</summary>
    void ToggleMonsterGroup(bool status);
}
