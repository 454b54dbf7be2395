/*
 * Collects pointer events in arrival order so that a test can compare a whole gesture with one
 * string.
 */
using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.UI;

namespace PoseClash.Platform.Ui.Tests;

/// <summary>Records every pointer event its object receives, as "down", "up", "click", "begin", "drag", "end".</summary>
internal sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Events { get; } = new();

    public void OnPointerDown(PointerEventData eventData) => Events.Add("down");

    public void OnPointerUp(PointerEventData eventData) => Events.Add("up");

    public void OnPointerClick(PointerEventData eventData) => Events.Add("click");

    public void OnBeginDrag(PointerEventData eventData) => Events.Add("begin");

    public void OnDrag(PointerEventData eventData) => Events.Add("drag");

    public void OnEndDrag(PointerEventData eventData) => Events.Add("end");

    /// <summary>
    /// Repeats are dropped and first occurrences kept, so several drag frames still give
    /// "down,begin,drag,up,end". Use Events where the number of calls matters; with no events this
    /// is an empty string.
    /// </summary>
    public string Log => string.Join(",", Events.Distinct());
}
