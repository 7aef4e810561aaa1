using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>
/// The arena's touch input of one level: while <see cref="canRaycast"/> is false the player cannot
/// pick soldiers; the whole component is switched off during the run.
/// </summary>
public class PlayerInputSystem : Behaviour
{
    public bool canRaycast = true;

    /// <summary>The camera the pointer's rays start from.</summary>
    public Camera? Camera { get; private set; }

    public void SetCamera(Camera camera) => Camera = camera;
}
