namespace MonsterMarch.Engine;

/// <summary>The press that began on this object or a child of it ended, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData pointer);
}
