namespace MonsterMarch.Engine;

/// <summary>The press began on this object or a child of it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData pointer);
}
