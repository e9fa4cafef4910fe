using NitroDrift.Engine;

namespace NitroDrift.Ads;

/// <summary>
/// The channel-driven menu buttons: on wake it asks the host which ones the store channel
/// allows and shows its children "Email", "MoreGame" and "YsclBtn" accordingly.
/// </summary>
public sealed class ADEvent : Behaviour
{
    public static string MailPrefix => Content.Texts.GameTexts.SupportMail;

    protected override void OnWake() => ClientIdeSystem.Control(ClientIde.ChannelInfo, Apply);

    public void Apply(ChannelObj channel)
    {
        if (IsDestroyed) return;
        Show("YsclBtn", channel.ysclBtn);
        Show("MoreGame", channel.moreGames);
        var email = Show("Email", channel.showMail);
        var text = email?.SceneObject.GetComponentInChildren<Text>(includeInactive: true);
        if (text != null) text.Value = MailPrefix + channel.mail;
    }

    public void More() => ClientIdeSystem.Control(ClientIde.MoreExciting);

    public void yinsi() => ClientIdeSystem.Control(ClientIde.Yscl);

    private Transform? Show(string child, bool show)
    {
        var t = Transform.Find(child);
        t?.SceneObject.SetActive(show);
        return t;
    }
}
