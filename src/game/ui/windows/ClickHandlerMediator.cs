/// <summary>Passes on the clicks that land on its object.</summary>
public sealed class ClickHandlerMediator : Behaviour, IClickHandler
{
    public event Action OnClick = () => { };

    public void OnPointerClick(PointerEvent pointer) => OnClick();
}
