using NitroDrift.Engine;
using NitroDrift.Content.Texts;
using NitroDrift.Progression;
using NitroDrift.Tests.Support;
using NitroDrift.UI.Menu;
using static NitroDrift.Tests.UI.Menus.MenuFixture;

namespace NitroDrift.Tests.UI.Menus;

/// <summary>A save that cannot be written is shown in the menus for as long as it lasts.</summary>
public sealed class SaveNoticeTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("nitrodrift-notice-").FullName;
    private string Folder => Path.Combine(dir, "data");

    public void Dispose()
    {
        PlatformPrefs.InitializeInMemory();
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void AFailedCommitShowsALastingNoticeUntilALaterOneSucceeds()
    {
        // a file where the save folder should be: every commit fails, as on a full or read-only disk
        File.WriteAllText(Folder, "in the way");
        using var menu = new MenuFixture(() => PlatformPrefs.Initialize(Folder));
        // the start-up's own first saves failed: the title says so before anything is played
        Assert.True(Visible("SaveProblem"));
        Assert.Equal($"Progress cannot be saved: a file is in the way of the save folder ({Folder})", TextOf("txtSaveProblem"));

        Click("btnPlay");
        Seconds(0.6f);
        Click("btnSet");
        Click("btnBlur");   // a setting is committed when it changes, and fails again
        Click("SetRoot/btnClose");
        Seconds(5f);
        Assert.True(Visible("SaveProblem"), "the notice must last, not fade like a toast");

        File.Delete(Folder);
        Click("btnSet");
        Click("btnBlur");
        Seconds(0.1f);
        Assert.False(Visible("SaveProblem"));
        PlatformPrefs.Initialize(Folder);
        Assert.Equal("true", PlatformPrefs.GetString(Set.BlurKey, ""));
    }

    private sealed class Failing(string problem) : SaveStatus
    {
        public override string? Problem => problem;
        public override string? Folder => "/home/player/.local/share/nitrodrift";
    }

    [Theory]
    [InlineData(SaveFailure.Other, Language.English, "Progress cannot be saved: the system refused to write the save file (/home/player/.local/share/nitrodrift)")]
    [InlineData(SaveFailure.Other, Language.Chinese, "无法保存进度：系统拒绝写入存档文件（/home/player/.local/share/nitrodrift）")]
    [InlineData("Input/output error", Language.English, "Progress cannot be saved: the system refused to write the save file (/home/player/.local/share/nitrodrift)")]
    [InlineData(SaveFailure.InUse, Language.Chinese, "无法保存进度：另一个正在运行的游戏占用了存档文件夹（/home/player/.local/share/nitrodrift）")]
    public void AnyReasonIsShownInThePlayersLanguageNeverInTheSystemsWords(string problem, Language language, string shown)
    {
        using var menu = new MenuFixture(() => PlatformPrefs.SetInt(DisplayPrefs.Language.Key, (int)language));
        InScene.The<SaveNotice>().Bind(new Failing(problem));
        Assert.Equal(shown, TextOf("txtSaveProblem"));
    }
}
