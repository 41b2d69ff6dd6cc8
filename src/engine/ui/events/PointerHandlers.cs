namespace Quillvane.Engine.UI;

// A handler is found on the topmost node under the pointer or the nearest ancestor that has one.

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }

/// <summary>Sent to the handler that took the press, wherever the pointer is released.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }

/// <summary>A press and release over the same handler, with no drag between; a press and release within one frame counts.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }

public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }

public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }

/// <summary>The handler that receives a drag once it begins: the nearest to the press that implements this.</summary>
public interface IDragHandler { void OnDrag(PointerEventData e); }

public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }

/// <summary>A turn of the scroll wheel over the handler: the nearest to the node under the pointer.</summary>
public interface IScrollHandler { void OnScroll(PointerEventData e); }
