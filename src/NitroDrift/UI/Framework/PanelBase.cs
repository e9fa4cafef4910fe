using NitroDrift.Engine;

namespace NitroDrift.UI.Framework;

/// <summary>
/// The base of every screen: a root object that is shown and hidden, and button wiring with arguments fixed at registration. The component sits
/// on an object that stays active, so it wakes at scene load even while its content is hidden.
/// While shown, a screen's controls take the keyboard and gamepad focus and back runs
/// <see cref="OnBack"/>; a screen played over the race (the HUD) turns that off so the car keeps its keys.
/// </summary>
public abstract class PanelBase<T> : Behaviour where T : PanelBase<T>
{
    private SceneObject? uiRoot;

    /// <summary>Root of the screen's visible content; setting it makes the content a focus scope (unless the screen opts out).</summary>
    public SceneObject? UIRoot
    {
        get => uiRoot;
        set
        {
            uiRoot = value;
            if (value == null || !TakesNavigationKeys) return;
            var scope = FocusScope.Of(value);
            scope.Back = OnBack;
        }
    }

    /// <summary>False for screens that must leave the arrows, Space and Esc to the game (the race HUD).</summary>
    protected virtual bool TakesNavigationKeys => true;

    /// <summary>What Esc, Backspace or gamepad B does while this screen is the top one; nothing unless the screen says.</summary>
    protected virtual void OnBack() { }

    /// <summary>Gives a control the focus when the screen opens (the main action, usually).</summary>
    protected void SetDefaultFocus(Selectable control)
    {
        if (uiRoot != null && uiRoot.GetComponent<FocusScope>() is { } scope) scope.DefaultFocus = control;
    }

    /// <summary>Screens that override this call the base first, then register their buttons.</summary>
    protected override void OnWake() { }

    public virtual void Show() => UIRoot?.SetActive(true);

    public virtual void Hide() => UIRoot?.SetActive(false);

    // Each registration adds one more listener; a missing button or handler registers nothing.

    public void RegisterBtn(Button? btn, RegisterGameObj? register, SceneObject go)
    {
        if (btn != null && register != null) btn.OnClick.AddListener(() => register(go));
    }

    public void RegisterBtn(Button? btn, RegisterNull? register)
    {
        if (btn != null && register != null) btn.OnClick.AddListener(() => register());
    }

    /// <summary>The handler gets the button object's name as it is when clicked.</summary>
    public void RegisterBtn(Button? btn, RegisterName? register)
    {
        if (btn != null && register != null) btn.OnClick.AddListener(() => register(btn.SceneObject.Name));
    }

    public void RegisterBtn(Button? btn, RegisterNum? register, int num)
    {
        if (btn != null && register != null) btn.OnClick.AddListener(() => register(num));
    }

    public void RegisterBtn(Button? btn, RegisterBool? register, bool b)
    {
        if (btn != null && register != null) btn.OnClick.AddListener(() => register(b));
    }

    public void RegisterBtn(Button? btn, RegisterButton? register)
    {
        if (btn != null && register != null) btn.OnClick.AddListener(() => register(btn));
    }

    public void RegisterBtn(Button? btn, RegisterTwoBool? reg, bool b1, bool b2)
    {
        if (btn != null && reg != null) btn.OnClick.AddListener(() => reg(b1, b2));
    }
}
