namespace Varno.Engine.UI.Events;

/// <summary>Hears the pointer come over its object or any descendant, and leave again.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(Pointer pointer);
    void OnPointerExit(Pointer pointer);
}

/// <summary>Hears a press, and its release wherever that happens.</summary>
public interface IPressHandler
{
    void OnPointerDown(Pointer pointer);
    void OnPointerUp(Pointer pointer);
}

/// <summary>Hears a press and release that both happen on its object.</summary>
public interface IClickHandler
{
    void OnClick(Pointer pointer);
}

/// <summary>Hears a press that moves. A drag handled by another object than the pressed one cancels the click.</summary>
public interface IDragHandler
{
    void OnBeginDrag(Pointer pointer);
    void OnDrag(Pointer pointer);
    void OnEndDrag(Pointer pointer);
}

/// <summary>Hears the wheel.</summary>
public interface IScrollHandler
{
    void OnScroll(Pointer pointer);
}
