namespace NitroDrift.Content.Texts;

/// <summary>
/// The controls page and what keys and buttons are called on screen. A key whose cap carries
/// Latin letters (ESC, SHIFT, a letter) keeps them in every language: that is what the player
/// looks for on the keyboard; a key known by its word (Space, Enter) is named in the language.
/// </summary>
public static partial class GameTexts
{
    public static readonly GameText ControlsTitle = new("controls.title", "CONTROLS", "按键设置");
    /// <summary>The page's columns: two key slots, then two gamepad slots.</summary>
    public static readonly GameText[] ControlsColumns =
    {
        new("controls.column.key", "Key", "按键"),
        new("controls.column.other_key", "Other key", "备用按键"),
        new("controls.column.gamepad", "Gamepad", "手柄"),
        new("controls.column.other_button", "Other button", "备用手柄键"),
    };
    public static readonly GameText ResetControls = new("controls.reset", "Reset to defaults", "恢复默认");
    public static readonly GameText ControlsReset = new("controls.reset_done", "The default controls are back.", "已恢复默认按键。");
    /// <summary>In a cell that waits for its new key or button.</summary>
    public static readonly GameText PressNew = new("controls.press", "press\u2026", "请按键\u2026");
    /// <summary>{0}: the action.</summary>
    public static readonly GameText PressKeyFor = new("controls.press_key_for", "Press the key for {0}; Esc keeps the one it has.", "请按下“{0}”的新按键；按 ESC 保留原按键。");
    /// <summary>{0}: the action.</summary>
    public static readonly GameText PressButtonFor = new("controls.press_button_for", "Press the gamepad button for {0}; Esc keeps the one it has.", "请按下“{0}”的新手柄键；按 ESC 保留原按键。");
    /// <summary>{0}: the action, {1}: its new key or button.</summary>
    public static readonly GameText BoundTo = new("controls.bound", "{0}: {1}.", "{0}：{1}。");
    /// <summary>{0}: the key or button, {1}: the action it left, {2}: the action it now works.</summary>
    public static readonly GameText MovedFrom = new("controls.moved", "{0} moved from {1} to {2}.", "{0} 已从“{1}”改为“{2}”。");

    // ---- the actions, by the names the binding table saves ----
    public static readonly GameText SteerLeftAction = new("controls.action.steer_left", "Steer left", "向左转");
    public static readonly GameText SteerRightAction = new("controls.action.steer_right", "Steer right", "向右转");
    public static readonly GameText BrakeAction = new("controls.action.brake", "Brake and drift", "刹车与漂移");
    public static readonly GameText BoostAction = new("controls.action.boost", "Nitro boost", "氮气加速");
    public static readonly GameText CameraAction = new("controls.action.camera", "Change camera", "切换视角");
    public static readonly GameText PauseAction = new("controls.action.pause", "Pause", "暂停");
    public static readonly GameText MenuUpAction = new("controls.action.menu_up", "Menu up", "菜单向上");
    public static readonly GameText MenuDownAction = new("controls.action.menu_down", "Menu down", "菜单向下");
    public static readonly GameText MenuLeftAction = new("controls.action.menu_left", "Menu left", "菜单向左");
    public static readonly GameText MenuRightAction = new("controls.action.menu_right", "Menu right", "菜单向右");
    public static readonly GameText MenuSubmitAction = new("controls.action.menu_submit", "Menu select", "菜单确认");
    public static readonly GameText MenuBackAction = new("controls.action.menu_back", "Menu back", "菜单返回");
    public static readonly GameText MenuPreviousAction = new("controls.action.menu_previous", "Previous car or map", "上一辆车或上一场");
    public static readonly GameText MenuNextAction = new("controls.action.menu_next", "Next car or map", "下一辆车或下一场");

    // ---- keys and buttons whose names are words ----
    public static readonly GameText SpaceKey = new("key.space", "SPACE", "空格");
    public static readonly GameText EnterKey = new("key.enter", "ENTER", "回车");
    public static readonly GameText BackspaceKey = new("key.backspace", "BACKSPACE", "退格");
    public static readonly GameText RightShiftKey = new("key.right_shift", "R SHIFT", "右SHIFT");
    public static readonly GameText RightControlKey = new("key.right_control", "R CTRL", "右CTRL");
    /// <summary>{0}: the arrow of the d-pad's direction.</summary>
    public static readonly GameText DpadButton = new("key.dpad", "D-PAD {0}", "十字键{0}");
    public static readonly GameText StartButton = new("key.start", "START", "START");
    public static readonly GameText BackButton = new("key.back", "BACK", "BACK");
    /// <summary>On a key plate.</summary>
    public static readonly GameText LeftStick = new("key.left_stick", "LEFT STICK", "左摇杆");
    /// <summary>Inside a sentence.</summary>
    public static readonly GameText TheLeftStick = new("key.the_left_stick", "the left stick", "左摇杆");
    /// <summary>Between two keys that do the same ("SPACE or S").</summary>
    public static readonly GameText KeyOr = new("key.or", " or ", " 或 ");

    // ---- how each layout steers, under the tutorial's choice and on the HUD ----
    /// <summary>{0}: the steering keys, or the stick.</summary>
    public static readonly GameText TiltHow = new("tutorial.tilt_how", "lean the car: {0}", "倾斜车身：{0}");
    /// <summary>{0}: the steering keys.</summary>
    public static readonly GameText ArrowsHow = new("tutorial.arrows_how", "two buttons: {0}", "两个按钮：{0}");
    /// <summary>Between the wheel's two keys: the wheel is dragged round with the pointer.</summary>
    public static readonly GameText WheelDrag = new("hud.wheel_drag", "   drag   ", "   拖动   ");
}
