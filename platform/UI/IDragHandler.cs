namespace PoseClash.Platform.UI;

/// <summary>A component that is told when the pointer of a drag that began on the element moved (sent every frame it moves, wherever it is). Main thread, during the input stage.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
