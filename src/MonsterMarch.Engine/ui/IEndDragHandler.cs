namespace MonsterMarch.Engine;

/// <summary>The pointer was released after a drag that began on this object or a child.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData pointer);
}
