namespace PoseClash.Platform.UI;

/// <summary>A component that is told when the pointer of a drag that began on the element went up. Main thread, during the input stage.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
