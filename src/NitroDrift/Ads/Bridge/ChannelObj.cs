namespace NitroDrift.Ads;

/// <summary>A snapshot of the channel configuration handed to whoever asked for it.</summary>
public sealed record ChannelObj(Channel initChannel, Platform platform, string mail, bool moreGames, bool ysclBtn,
    bool showMail, bool showAdIcon, bool showLogout, bool showExit);
