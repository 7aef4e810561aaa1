namespace MonsterMarch.Engine;

/// <summary>A press on this object or a child was released over it without becoming a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData pointer);
}
