namespace PoseClash.Platform.UI;

/// <summary>A component that is told when the pointer went down on the element (it is the top-most raycast target under the pointer, or its nearest ancestor with this handler). Main thread, during the input stage.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
