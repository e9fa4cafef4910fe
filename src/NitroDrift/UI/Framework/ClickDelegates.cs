using NitroDrift.Engine;

namespace NitroDrift.UI.Framework;

// The handler kinds a screen binds to a button click; arguments are fixed when the button is registered.
public delegate void RegisterNull();
public delegate void RegisterNum(int num);
public delegate void RegisterBool(bool b);
public delegate void RegisterTwoBool(bool b, bool b2);
public delegate void RegisterButton(Button btn);
public delegate void RegisterName(string btnName);
public delegate void RegisterGameObj(SceneObject go);
/// <summary>A pointer event on a control, given the control's own object.</summary>
public delegate void VoidDelegate(SceneObject go);
