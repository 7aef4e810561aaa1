namespace MonsterMarch.Engine;

/// <summary>The pointer moved during a drag that began on this object or a child.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData pointer);
}
