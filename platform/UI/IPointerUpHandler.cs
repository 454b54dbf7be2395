namespace PoseClash.Platform.UI;

/// <summary>A component that is told when the pointer that went down on the element went up, wherever it is now. Main thread, during the input stage.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
