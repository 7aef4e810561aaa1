namespace Core.Gameplay;

/// <summary>What the squad asks of each of its soldiers when the run starts or stops.</summary>
public interface ISolderController
{
    void MoveAnimation(bool isMoving);
}
