namespace PoseClash.Platform.UI;

/// <summary>A component that is told when a press on the element moved past the drag threshold. Main thread, during the input stage.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
