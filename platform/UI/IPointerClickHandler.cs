namespace PoseClash.Platform.UI;

/// <summary>A component that is told when the pointer went down and up on the same element. Main thread, during the input stage.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
