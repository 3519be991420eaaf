/*
 * Lets a behaviour receive pointer notifications just by implementing an interface: NodeHandlers
 * finds it by type test, with no registration, while the behaviour is enabled.
 */
namespace Stage;

public interface IPointerClickHandler
{
    void OnPointerClick(PointerData data);
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerData data);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerData data);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerData data);
}

public interface IDragHandler
{
    void OnDrag(PointerData data);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerData data);
}
