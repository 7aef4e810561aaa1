namespace MonsterMarch.Engine;

/// <summary>A press on this object or a child moved beyond the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData pointer);
}
