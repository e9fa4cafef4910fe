/*
 * Holds the game's texts as static fields, so that screens can pick them by name or by array
 * index. A field stores a GameText, not a finished string: the words are chosen from
 * TextLanguage.Current at the moment of ToString, Format or the conversion to string, so a
 * language switch shows once a screen converts again. Texts with placeholders have to go through
 * Format. The class is partial and shares its fields with the controls and names tables; All walks
 * the whole set by reflection, so a new public static field joins it without being listed
 * anywhere.
 */
namespace NitroDrift.Content.Texts;

/// <summary>
/// Every text a player reads that the screens take from here, in English (desktop wording: keys,
/// clicks) and in Chinese. One refusal has one wording wherever it is shown. A text with "{0}" is
/// filled with the name of a key or button from the controls' own table.
/// </summary>
public static partial class GameTexts
{
    // ---- refusals and confirmations (toasts) ----
    public static readonly GameText NotEnoughCoins = new("toast.not_enough_coins", "Not enough coins", "金币不足");
    /// <summary>
    /// The currency is part of the sentence and not a placeholder, so a third currency would need a
    /// text of its own beside these two.
    /// </summary>
    public static readonly GameText NotEnoughDiamonds = new("toast.not_enough_diamonds", "Not enough diamonds", "钻石不足");
    public static readonly GameText CarLocked = new("toast.car_locked", "This car is locked", "这辆车尚未解锁");
    /// <summary>
    /// Has the same meaning as MaxLevel in the garage section, but as a full message with its own
    /// key. Rewording one leaves the other as it was.
    /// </summary>
    public static readonly GameText HighestLevel = new("toast.highest_level", "Already at the highest level", "已达到最高等级");
    public static readonly GameText CarUnlocked = new("toast.car_unlocked", "Car unlocked", "车辆已解锁");
    public static readonly GameText Upgraded = new("toast.upgraded", "Upgrade done", "升级成功");
    public static readonly GameText PaintApplied = new("toast.paint_applied", "New paint applied", "喷漆成功");
    /// <summary>
    /// Does not say what was opened, in either language, so it relies on the player having just
    /// acted on the group.
    /// </summary>
    public static readonly GameText GroupUnlocked = new("toast.group_unlocked", "Unlocked", "解锁成功");
    public static readonly GameText RewardReceived = new("toast.reward_received", "Reward received", "获得奖励");
    public static readonly GameText EverythingReceived = new("toast.everything_received", "Every car and reward received", "获得全部车辆和奖励");
    /// <summary>
    /// The 3000 is typed into both languages and no placeholder carries it. Format would not alter
    /// it, so a changed grant has to be edited here.
    /// </summary>
    public static readonly GameText CoinsGranted = new("toast.coins_granted", "You got 3000 coins", "获得3000金币");
    /// <summary>
    /// The 3 is spelt out here and again in WatchForNitro, GetNitro, NitroOffer and
    /// WatchForNitroShort. A change of that amount has to reach all of them, in both languages.
    /// </summary>
    public static readonly GameText NitroGranted = new("toast.nitro_granted", "You got 3 nitro charges", "获得3次氮气");

    // ---- saving: {0} is why, {1} the save folder ----
    public static readonly GameText SaveProblem = new("save.problem", "Progress cannot be saved: {0} ({1})", "无法保存进度：{0}（{1}）");
    /// <summary>
    /// This and the reasons below start in lower case and have no full stop because they fill {0}
    /// of SaveProblem. SaveProblem.Format(SaveDiskFull, folder) reads "Progress cannot be saved:
    /// the disk is full", then the folder in brackets. The reason can be passed as a GameText,
    /// since string.Format calls its ToString and so gets the current language.
    /// </summary>
    public static readonly GameText SaveDiskFull = new("save.disk_full", "the disk is full", "磁盘已满");
    public static readonly GameText SaveReadOnlyDisk = new("save.read_only_disk", "the disk is read-only", "磁盘为只读");
    public static readonly GameText SaveNoPermission = new("save.no_permission", "no permission to write to the folder", "没有写入该文件夹的权限");
    /// <summary>
    /// The mirror image of SaveFileInTheWay: here a folder occupies the path of the save file,
    /// there a file occupies the path of the folder. Mixing them up would send the player to remove
    /// the wrong thing.
    /// </summary>
    public static readonly GameText SaveFolderInTheWay = new("save.folder_in_the_way", "a folder is in the way of the save file", "存档文件的位置被一个文件夹占用");
    public static readonly GameText SaveFileInTheWay = new("save.file_in_the_way", "a file is in the way of the save folder", "存档文件夹的位置被一个文件占用");
    public static readonly GameText SaveInUse = new("save.in_use", "another running game holds the save folder", "另一个正在运行的游戏占用了存档文件夹");
    /// <summary>
    /// "There" points at the folder SaveProblem prints in brackets, so this reason reads properly
    /// only inside that sentence.
    /// </summary>
    public static readonly GameText SaveUnreadable = new("save.unreadable", "the save file there can be neither read nor set aside", "该处的存档文件既无法读取也无法移开");
    /// <summary>
    /// Gives no cause the player could act on, so it suits only a failure that none of the reasons
    /// above describes.
    /// </summary>
    public static readonly GameText SaveOtherProblem = new("save.other", "the system refused to write the save file", "系统拒绝写入存档文件");

    // ---- title ----
    /// <summary>Before the support address the store channel gives.</summary>
    public static readonly GameText SupportMail = new("title.support_mail", "Support: ", "客服邮箱：");
    public static readonly GameText Subtitle = new("title.subtitle", "Arcade racing and drifting", "街机竞速与漂移");
    public static readonly GameText Play = new("title.play", "PLAY", "开始");
    /// <summary>
    /// Enter is written into the sentence instead of being filled in through {0}, so the words stay
    /// the same whatever the bindings are.
    /// </summary>
    public static readonly GameText PlayPrompt = new("title.play_prompt", "Press Enter or click to play", "按回车键或点击开始游戏");
    public static readonly GameText MoreGames = new("title.more_games", "More games", "更多游戏");
    public static readonly GameText Privacy = new("title.privacy", "Privacy", "隐私");
    public static readonly GameText PrivacyPolicy = new("title.privacy_policy", "Privacy policy", "隐私政策");
    public static readonly GameText AllGames = new("title.all_games", "All games", "全部游戏");

    // ---- settings ----
    public static readonly GameText SettingsTitle = new("settings.title", "SETTINGS", "设置");
    public static readonly GameText On = new("settings.on", "On", "开");
    /// <summary>
    /// SmoothingChoices has its own "Off" under a separate key, so a new wording here does not
    /// reach that list.
    /// </summary>
    public static readonly GameText Off = new("settings.off", "Off", "关");
    public static readonly GameText Sound = new("settings.sound", "Sound", "声音");
    public static readonly GameText NitroBlur = new("settings.nitro_blur", "Nitro blur", "氮气模糊");
    public static readonly GameText Ghost = new("settings.ghost", "Ghost of best run", "最佳成绩幽灵车");
    /// <summary>
    /// Only the label of the setting. The values to show beside it are in CameraViews, just as
    /// Steering goes with ControlTypes and LanguageLabel with LanguageNames.
    /// </summary>
    public static readonly GameText Camera = new("settings.camera", "Camera", "视角");
    public static readonly GameText Steering = new("settings.steering", "Steering", "操控方式");
    public static readonly GameText Music = new("settings.music", "Music", "音乐");
    public static readonly GameText Effects = new("settings.effects", "Effects", "音效");
    public static readonly GameText Tutorial = new("settings.tutorial", "Tutorial", "教程");
    public static readonly GameText PlayTutorial = new("settings.play_tutorial", "Play the tutorial", "重玩教程");
    public static readonly GameText LanguageLabel = new("settings.language", "Language", "语言");

    /// <summary>By saved language number; each name in its own language, so a player can find theirs.</summary>
    public static readonly GameText[] LanguageNames =
    {
        new("settings.language.english", "English", "English"),
        new("settings.language.chinese", "中文", "中文"),
    };

    /// <summary>By saved camera view number (the race camera's views in order).</summary>
    public static readonly GameText[] CameraViews =
    {
        new("settings.camera.chase", "Chase view", "追尾视角"),
        new("settings.camera.bonnet", "Bonnet view", "车头视角"),
        new("settings.camera.far", "Far chase view", "远距追尾视角"),
    };

    /// <summary>By saved control type number.</summary>
    public static readonly GameText[] ControlTypes =
    {
        new("settings.control.tilt", "Tilt", "倾斜"),
        new("settings.control.arrows", "Arrow buttons", "方向按钮"),
        new("settings.control.wheel", "Steering wheel", "方向盘"),
    };

    public static readonly GameText Controls = new("settings.controls", "Controls", "按键");
    /// <summary>
    /// Longer than Controls because it names both kinds of input. ControlsTitle is a third wording,
    /// the heading of the controls page itself.
    /// </summary>
    public static readonly GameText KeysAndButtons = new("settings.keys_and_buttons", "Keys and buttons", "按键与手柄");
    public static readonly GameText GameColumn = new("settings.column.game", "Game", "游戏");
    public static readonly GameText DisplayColumn = new("settings.column.display", "Display", "显示");
    public static readonly GameText WindowModeLabel = new("settings.window_mode", "Window", "窗口模式");
    /// <summary>
    /// The entries carry no mode number, so a caller that picks by position depends on this order:
    /// 0 windowed, 1 full screen, 2 borderless. Add new modes at the end to leave the existing
    /// positions alone.
    /// </summary>
    public static readonly GameText[] WindowModes =
    {
        new("settings.window_mode.windowed", "Windowed", "窗口"),
        new("settings.window_mode.full_screen", "Full screen", "全屏"),
        new("settings.window_mode.borderless", "Borderless", "无边框"),
    };
    public static readonly GameText ResolutionLabel = new("settings.resolution", "Resolution", "分辨率");
    /// <summary>
    /// The one resolution choice put into words. The table has no text for a size in pixels, so
    /// such labels have to be made from the numbers elsewhere.
    /// </summary>
    public static readonly GameText DesktopResolution = new("settings.resolution.desktop", "Desktop's own", "桌面分辨率");
    public static readonly GameText VSyncLabel = new("settings.vsync", "Vertical sync", "垂直同步");
    public static readonly GameText FrameCapLabel = new("settings.frame_cap", "Frame cap", "帧率上限");
    /// <summary>
    /// Needs Format with the number: 60 gives "60 fps" in English and "60 帧" in Chinese. Converted
    /// directly to a string it would show the braces. Unlimited covers the choice that has no
    /// number to fill in.
    /// </summary>
    public static readonly GameText FramesPerSecond = new("settings.frame_cap.fps", "{0} fps", "{0} 帧");
    public static readonly GameText Unlimited = new("settings.frame_cap.unlimited", "Unlimited", "不限");
    public static readonly GameText SmoothingLabel = new("settings.smoothing", "Anti-aliasing", "抗锯齿");
    /// <summary>
    /// Position decides the meaning: 0 off, 1 FXAA, 2 MSAA. The two technique names are the same in
    /// both languages, and only the first entry is translated.
    /// </summary>
    public static readonly GameText[] SmoothingChoices =
    {
        new("settings.smoothing.off", "Off", "关"),
        new("settings.smoothing.fxaa", "FXAA", "FXAA"),
        new("settings.smoothing.msaa", "MSAA 4x", "MSAA 4x"),
    };
    /// <summary>
    /// Belongs with the last entry of SmoothingChoices, which does not act on the running game;
    /// without this message the player would see no change and no reason. Its key starts with
    /// "toast" although it is declared among the settings.
    /// </summary>
    public static readonly GameText MsaaNextStart = new("toast.msaa_next_start", "MSAA starts with the next start of the game", "MSAA 将在下次启动游戏时生效");
    public static readonly GameText DetailLabel = new("settings.detail", "Detail", "画质");
    /// <summary>Automatic, then the renderer's levels from the highest.</summary>
    public static readonly GameText[] DetailChoices =
    {
        new("settings.detail.auto", "Automatic", "自动"),
        new("settings.detail.high", "High", "高"),
        new("settings.detail.medium", "Medium", "中"),
        new("settings.detail.low", "Low", "低"),
        new("settings.detail.lowest", "Lowest", "最低"),
    };
    public static readonly GameText CameraShakeLabel = new("settings.camera_shake", "Camera shake", "镜头晃动");
    public static readonly GameText TextSizeLabel = new("settings.text_size", "Text size", "文字大小");
    /// <summary>
    /// Two sizes by position, 0 normal and 1 large. Swapping them would give a player who picks by
    /// label the opposite size wherever the index is used.
    /// </summary>
    public static readonly GameText[] TextSizes =
    {
        new("settings.text_size.normal", "Normal", "标准"),
        new("settings.text_size.large", "Large", "大"),
    };

    // ---- tutorial: {0} and {1} are the keys or buttons of the layout in hand ----
    public static readonly GameText TutorialTilt = new("tutorial.tilt", "Steer with {0}", "使用 {0} 控制方向");
    /// <summary>
    /// Has two slots where TutorialTilt has one, because this layout names its two steering keys
    /// separately. Calling Format with a single value would throw a FormatException, as {1} would
    /// have nothing to fill it.
    /// </summary>
    public static readonly GameText TutorialArrows = new("tutorial.arrows", "Steer with {0} and {1}", "使用 {0} 和 {1} 控制方向");
    public static readonly GameText TutorialBrake = new("tutorial.brake", "Press {0} to brake or reverse", "按 {0} 刹车或倒车");
    public static readonly GameText TutorialNitro = new("tutorial.nitro", "Press {0} to use a nitro boost", "按 {0} 使用氮气加速");
    /// <summary>
    /// Worded as a follow-up to TutorialNitro: "again" and "second boost" make sense only after
    /// that hint. Both take the boost key in {0}.
    /// </summary>
    public static readonly GameText TutorialNitroAgain = new("tutorial.nitro_again", "Press {0} again for a second boost", "再按一次 {0} 进行二级加速");
    /// <summary>
    /// This hint and TutorialDriftTilt number their slots alike, {0} for steering and {1} for the
    /// brake, in both languages. The same arguments therefore fit either text; in the wrong order
    /// they would tell the player to hold the brake and slow down with the steering key.
    /// </summary>
    public static readonly GameText TutorialDriftArrows = new("tutorial.drift_arrows", "Hold {0} and brake gently with {1} to drift", "按住 {0} 并用 {1} 轻踩刹车完成漂移");
    public static readonly GameText TutorialDriftTilt = new("tutorial.drift_tilt", "Steer with {0} and brake gently with {1} to drift", "使用 {0} 转向并用 {1} 轻踩刹车完成漂移");


    // ---- results, pause ----
    public static readonly GameText Finish = new("results.finish", "FINISH", "完成");
    public static readonly GameText RaceResult = new("results.title", "RACE RESULT", "比赛结果");
    public static readonly GameText Place = new("results.place", "PLACE", "名次");
    /// <summary>
    /// Has the same words as HudTime in both languages but a key of its own, so the results page
    /// and the race display can be reworded separately.
    /// </summary>
    public static readonly GameText Time = new("results.time", "TIME", "时间");
    public static readonly GameText Stars = new("results.stars", "Stars", "星星");
    public static readonly GameText Airborne = new("results.airborne", "Airborne", "腾空");
    /// <summary>
    /// Shares its Chinese word with NitroStat and HudNitro. HudNitro differs in English only by its
    /// capitals, which are typed into the text and have no Chinese counterpart.
    /// </summary>
    public static readonly GameText NitroLine = new("results.nitro", "Nitro", "氮气");
    public static readonly GameText SafeDriving = new("results.safe_driving", "Safe driving", "安全驾驶");
    public static readonly GameText CoinsEarned = new("results.coins_earned", "Coins earned", "获得金币");
    public static readonly GameText RaceAgain = new("results.race_again", "Race again", "再比一次");
    public static readonly GameText Garage = new("results.garage", "Garage", "车库");
    public static readonly GameText Ranking = new("results.ranking", "Ranking", "排行榜");
    public static readonly GameText Trophies = new("results.trophies", "Trophies", "成就");
    public static readonly GameText Rate = new("common.rate", "Rate", "评分");
    public static readonly GameText Share = new("common.share", "Share", "分享");
    public static readonly GameText MoreRacing = new("common.more_racing", "More racing", "更多竞速");
    public static readonly GameText MoreDrifting = new("common.more_drifting", "More drifting", "更多漂移");
    /// <summary>
    /// A bare unit without a placeholder or a space, so the caller places the number and any gap
    /// itself. SecondsStat is the version that includes both.
    /// </summary>
    public static readonly GameText SecondsUnit = new("results.seconds_unit", "s", "秒");
    public static readonly GameText Paused = new("pause.title", "PAUSED", "暂停");
    public static readonly GameText Resume = new("pause.resume", "Resume", "继续");
    public static readonly GameText RestartRace = new("pause.restart", "Restart race", "重新开始");
    public static readonly GameText SettingsButton = new("common.settings", "Settings", "设置");
    public static readonly GameText BackToGarage = new("pause.back_to_garage", "Back to garage", "返回车库");
    /// <summary>
    /// The Chinese is the same word as for Finish, though the English differs. A lookup by
    /// displayed words could not tell the two apart; the key can.
    /// </summary>
    public static readonly GameText Done = new("common.done", "Done", "完成");
    public static readonly GameText OutOfNitro = new("pause.out_of_nitro", "OUT OF NITRO", "氮气用完了");
    public static readonly GameText WatchForNitro = new("pause.watch_for_nitro", "Watch a video for 3 nitro canisters.", "观看视频获得3罐氮气。");
    public static readonly GameText GetNitro = new("pause.get_nitro", "Get 3 nitro", "获得3罐氮气");


    // ---- garage ----
    public static readonly GameText TopSpeed = new("garage.stat.top_speed", "Top speed", "最高速度");
    public static readonly GameText Acceleration = new("garage.stat.acceleration", "Acceleration", "加速");
    public static readonly GameText Brakes = new("garage.stat.brakes", "Brakes", "刹车");
    public static readonly GameText NitroStat = new("garage.stat.nitro", "Nitro", "氮气");
    /// <summary>
    /// The heading form of Garage, capitalised in English and identical in Chinese. Headings have
    /// separate fields because the case is part of the stored words.
    /// </summary>
    public static readonly GameText GarageHeading = new("garage.heading", "GARAGE", "车库");
    public static readonly GameText Daily = new("garage.daily", "Daily", "每日");
    public static readonly GameText BonusLink = new("garage.bonus", "Bonus", "抽奖");
    public static readonly GameText Ranks = new("garage.ranks", "Ranks", "排行");
    public static readonly GameText Awards = new("garage.awards", "Awards", "成就");
    public static readonly GameText Race = new("garage.race", "RACE", "比赛");
    public static readonly GameText Upgrade = new("garage.upgrade", "UPGRADE", "升级");
    public static readonly GameText Paint = new("garage.paint", "PAINT", "喷漆");
    /// <summary>
    /// The value in {0} follows the verb in both languages. Format must be used, or the button
    /// would read "APPLY {0}".
    /// </summary>
    public static readonly GameText ApplyPaint = new("garage.apply_paint", "APPLY {0}", "应用 {0}");
    /// <summary>
    /// Stands without a number, unlike Level below, so it can be converted to a string directly.
    /// </summary>
    public static readonly GameText MaxLevel = new("garage.max_level", "Max", "满级");
    /// <summary>{0}: the upgrade level, from 1.</summary>
    public static readonly GameText Level = new("garage.level", "Lv.{0}", "{0}级");
    public static readonly GameText Buy = new("garage.buy", "BUY", "购买");
    /// <summary>{0}: the top speed, whole km/h.</summary>
    public static readonly GameText SpeedStat = new("garage.stat.speed_value", "{0} km/h", "{0} km/h");
    /// <summary>{0}: an engine or brake torque, whole newton metres.</summary>
    public static readonly GameText TorqueStat = new("garage.stat.torque_value", "{0} N\u00B7m", "{0} N\u00B7m");
    /// <summary>{0}: the seconds of boost the nitro reserve gives.</summary>
    public static readonly GameText SecondsStat = new("garage.stat.seconds_value", "{0} s", "{0} 秒");

    // ---- replays and practice ----
    public static readonly GameText WatchBest = new("replay.watch_best", "WATCH BEST", "观看最佳");
    public static readonly GameText Practice = new("replay.practice", "PRACTICE", "练习");
    /// <summary>{0}: why (another version, a damaged file).</summary>
    public static readonly GameText ReplayRefused = new("replay.refused", "This replay cannot be shown: {0}", "无法播放此回放：{0}");
    /// <summary>
    /// This reason and ReplayDamaged fill {0} of ReplayRefused, hence the lower case and the
    /// missing full stop. With ReplayDamaged the result is "This replay cannot be shown: the file
    /// is damaged".
    /// </summary>
    public static readonly GameText ReplayOtherVersion = new("replay.other_version", "it was recorded by another version of the game", "它由另一个版本的游戏录制");
    public static readonly GameText ReplayDamaged = new("replay.damaged", "the file is damaged", "文件已损坏");
    /// <summary>{0}: the speed, 1, 2 or 4.</summary>
    public static readonly GameText ReplaySpeed = new("replay.speed", "REPLAY \u00d7{0}", "回放 \u00d7{0}");
    public static readonly GameText ReplayPaused = new("replay.paused", "REPLAY \u2016", "回放 \u2016");
    public static readonly GameText ReplayOver = new("replay.over", "REPLAY OVER", "回放结束");
    public static readonly GameText ReplayPause = new("replay.pause", "Pause", "暂停");
    public static readonly GameText ReplayPlay = new("replay.play", "Play", "播放");
    public static readonly GameText ReplayCamera = new("replay.camera", "Camera", "视角");
    public static readonly GameText ReplayLeave = new("replay.leave", "Leave", "离开");
    /// <summary>
    /// The letters and digits are literal, and so are those in ReplayLeaveKeys. If the replay keys
    /// change, both languages of both texts have to be edited to match.
    /// </summary>
    public static readonly GameText ReplaySpeedKeys = new("replay.speed_keys", "P pause    1 / 2 / 4 speed", "P 暂停    1 / 2 / 4 速度");
    public static readonly GameText ReplayLeaveKeys = new("replay.leave_keys", "C camera    Esc leave", "C 视角    Esc 离开");


    // ---- race HUD, career, shop ----
    public static readonly GameText WrongWay = new("hud.wrong_way", "WRONG WAY", "逆行");
    /// <summary>
    /// The English is shortened, while the Chinese is the full word also used by Place. Room for a
    /// longer English word cannot be judged from the Chinese one.
    /// </summary>
    public static readonly GameText Position = new("hud.position", "POS", "名次");
    public static readonly GameText Lap = new("hud.lap", "LAP", "圈数");
    /// <summary>
    /// The Chinese says "elimination countdown", which shows what the terse English means: the time
    /// until a car is knocked out. It has no placeholder, so the time is drawn separately.
    /// </summary>
    public static readonly GameText OutIn = new("hud.out_in", "OUT IN", "淘汰倒计时");
    public static readonly GameText HudTime = new("hud.time", "TIME", "时间");
    public static readonly GameText Best = new("hud.best", "BEST", "最佳");
    public static readonly GameText Air = new("hud.air", "AIR", "腾空");
    public static readonly GameText Safe = new("hud.safe", "SAFE", "安全");
    public static readonly GameText HudNitro = new("hud.nitro", "NITRO", "氮气");
    /// <summary>
    /// The unit alone, for a number shown apart from it. SpeedStat joins number and unit in one
    /// text, so using both together would print the unit twice.
    /// </summary>
    public static readonly GameText SpeedUnit = new("hud.speed_unit", "km/h", "km/h");
    /// <summary>{0}: the nitro canisters left.</summary>
    public static readonly GameText CanisterStock = new("hud.canister_stock", "X{0}", "X{0}");
    public static readonly GameText Career = new("maps.heading", "CAREER", "生涯");
    /// <summary>
    /// Differs from Best only by case in English, and is the same in Chinese; the keys keep the map
    /// page and the race display apart.
    /// </summary>
    public static readonly GameText BestTime = new("maps.best", "Best", "最佳");
    /// <summary>{0}: the map's number, {1}: its circuit.</summary>
    public static readonly GameText MapTitle = new("maps.title", "{0}. {1}", "{0}. {1}");
    /// <summary>Over the stars a locked group needs to open by itself.</summary>
    public static readonly GameText OpensAt = new("maps.opens_at", "opens at", "所需星数");
    public static readonly GameText NitroBoost = new("maps.nitro_boost", "NITRO BOOST", "氮气加速");
    public static readonly GameText NitroOffer = new("maps.nitro_offer", "Watch a video and start with 3 more nitro?", "观看视频，开局多3罐氮气？");
    public static readonly GameText Watch = new("common.watch", "WATCH", "观看");
    /// <summary>
    /// Declines the video offered by NitroOffer but not the race: the Chinese says "no thanks,
    /// start the race". A handler that only closed the panel would not match these words.
    /// </summary>
    public static readonly GameText NoRace = new("maps.no_race", "NO, RACE", "不了，开始比赛");
    public static readonly GameText StarterPack = new("shop.pack.starter", "Starter Pack", "新手礼包");
    public static readonly GameText ProPack = new("shop.pack.pro", "Pro Pack", "高手礼包");
    public static readonly GameText EveryCar = new("shop.pack.every_car", "Every Car", "全部车辆");
    public static readonly GameText Shop = new("shop.heading", "SHOP", "商店");
    public static readonly GameText GiftPacks = new("shop.gift_packs", "GIFT PACKS", "礼包");
    public static readonly GameText Free = new("shop.free", "FREE", "免费");
    /// <summary>
    /// The 17 is literal and agrees with the length of CarNames. Adding a car means changing this
    /// text in both languages as well as that list.
    /// </summary>
    public static readonly GameText AllCars = new("shop.all_cars", "All 17 cars", "全部17辆车");
    public static readonly GameText FreeNitro = new("shop.free_nitro", "FREE NITRO", "免费氮气");
    public static readonly GameText WatchForNitroShort = new("shop.watch_for_nitro", "Watch a video for 3 nitro", "观看视频获得3罐氮气");
    public static readonly GameText CoinsTab = new("shop.coins", "COINS", "金币");
    /// <summary>
    /// Close to PrizeCoins, with the same English. The Chinese here has a space after the number
    /// and that one has none, so they are not interchangeable.
    /// </summary>
    public static readonly GameText CoinAmount = new("shop.coin_amount", "{0} coins", "{0} 金币");


    // ---- quit, promotion, daily rewards, bonus draw, loading, tutorial choice ----
    public static readonly GameText LeaveQuestion = new("quit.question", "Leave the game? Your progress is saved.", "要离开游戏吗？你的进度已保存。");
    public static readonly GameText TryOtherGames = new("quit.try_other_games", "Try our other games", "试试我们的其他游戏");
    public static readonly GameText No = new("common.no", "NO", "否");
    public static readonly GameText Yes = new("common.yes", "YES", "是");
    public static readonly GameText HotGame = new("promo.hot_game", "HOT GAME", "热门游戏");
    public static readonly GameText GetIt = new("promo.get_it", "GET IT", "获取");
    public static readonly GameText DailyRewards = new("sign.title", "DAILY REWARDS", "每日奖励");
    /// <summary>
    /// The 24 hours are part of the sentence. They count from the last claim and not from midnight,
    /// so a rule based on calendar days would make this text wrong.
    /// </summary>
    public static readonly GameText SignRule = new("sign.rule", "Come back every day: a new reward opens 24 hours after the last.", "每天回来：上次领取24小时后开放新的奖励。");
    public static readonly GameText Claim = new("sign.claim", "CLAIM", "领取");
    /// <summary>{0}: the day of the week of sign-ins, 1 to 7.</summary>
    public static readonly GameText SignDay = new("sign.day", "Day {0}", "第{0}天");
    public static readonly GameText Close = new("common.close", "CLOSE", "关闭");
    public static readonly GameText BonusDraw = new("bonus.title", "BONUS DRAW", "幸运抽奖");
    /// <summary>
    /// The price of 1000 coins is fixed in both languages and has to follow the price actually
    /// charged.
    /// </summary>
    public static readonly GameText BonusRule = new("bonus.rule", "Spin the strip for 1000 coins: the tile that stops under the marker is yours.", "花1000金币转动奖励条：停在标记下的奖励归你。");
    /// <summary>Shown over the prize itself: <see cref="PrizeCoins"/>, <see cref="PrizeDiamond"/> or <see cref="PrizeDiamonds"/>.</summary>
    public static readonly GameText BonusPrizePaid = new("bonus.prize_paid", "The game closed during your last bonus draw. Its prize is yours:", "上次幸运抽奖时游戏被关闭。奖励已发放给你：");
    public static readonly GameText PrizeCoins = new("bonus.prize_coins", "{0} coins", "{0}金币");
    /// <summary>
    /// English needs a separate singular, and Format does not choose between forms, so the caller
    /// picks this text for exactly one diamond. The 1 is already written in.
    /// </summary>
    public static readonly GameText PrizeDiamond = new("bonus.prize_diamond", "1 diamond", "1颗钻石");
    /// <summary>
    /// For amounts other than one: 5 gives "5 diamonds", but 1 would give "1 diamonds". Chinese has
    /// the same form in both texts, so a mistake would show only in English.
    /// </summary>
    public static readonly GameText PrizeDiamonds = new("bonus.prize_diamonds", "{0} diamonds", "{0}颗钻石");
    public static readonly GameText Ok = new("common.ok", "OK", "好的");
    public static readonly GameText HowToSteer = new("tutorial.how_to_steer", "How do you want to steer?", "你想怎样控制方向？");
    public static readonly GameText LoadingRace = new("loading.title", "Loading the race", "正在载入比赛");
    /// <summary>{0}: how far the loading bar is, 0 to 100.</summary>
    public static readonly GameText Percent = new("loading.percent", "{0} %", "{0}%");
    /// <summary>
    /// Pairs with TiltHow, as ArrowsChoice does with ArrowsHow. ControlTypes lists a steering wheel
    /// too, but there is no choice text for it here.
    /// </summary>
    public static readonly GameText TiltChoice = new("tutorial.choice.tilt", "TILT", "倾斜");
    public static readonly GameText ArrowsChoice = new("tutorial.choice.arrows", "ARROWS", "方向键");
    /// <summary>
    /// The value follows the verb, as in ApplyPaint, and reaches the text only through Format.
    /// </summary>
    public static readonly GameText DrawFor = new("bonus.draw", "DRAW {0}", "抽奖 {0}");
    public static readonly GameText QuitTitle = new("quit.title", "QUIT", "退出");
    public static readonly GameText MoreTitle = new("quit.more_title", "MORE", "更多");

    // ---- ad consent, and the labels round the host's ad content ----
    public static readonly GameText ConsentTitle = new("consent.title", "Ads and your data", "广告与你的数据");
    /// <summary>
    /// The four literals make two arguments: the first pair is English, the second Chinese, and the
    /// comma between them separates the languages. The first English piece ends with a space so
    /// that the words do not run together at the join; Chinese needs none. The text promises that
    /// the choice can be changed in the settings, so such an entry has to remain there.
    /// </summary>
    public static readonly GameText ConsentBody = new("consent.body",
        "NitroDrift is free because of ads. Our ad partners can use data about how you use the game to show ads " +
        "that suit you, or show ads that are not based on your data. You can change this later in the settings.",
        "NitroDrift 依靠广告免费提供。我们的广告合作伙伴可以根据你使用游戏的数据展示适合你的广告，" +
        "也可以展示与你的数据无关的广告。你以后可以在设置中更改此选项。");
    /// <summary>
    /// One of the two answers to ConsentBody. Its key ends in "yes" and that of NonPersonalisedAds
    /// in "no", though both answers lead to ads, as the body explains.
    /// </summary>
    public static readonly GameText PersonalisedAds = new("consent.yes", "Personalised ads", "个性化广告");
    public static readonly GameText NonPersonalisedAds = new("consent.no", "Non-personalised ads", "非个性化广告");
    public static readonly GameText AdBadge = new("ad.badge", "AD", "广告");
    public static readonly GameText VideoBadge = new("ad.video", "VIDEO", "视频");
    /// <summary>An ad's button when the ad brings no words of its own.</summary>
    public static readonly GameText OpenAd = new("ad.open", "Open", "打开");

    // ---- the desktop host's own dialogs: its quit question and its rewarded video ----
    public static readonly GameText HostLeaveQuestion = new("host.quit.question", "Leave NitroDrift?", "要离开 NitroDrift 吗？");
    /// <summary>
    /// The host's dialog keeps the question and this reassurance in separate texts, whereas
    /// LeaveQuestion joins them in one. Rewording the promise about saved progress means editing
    /// both places.
    /// </summary>
    public static readonly GameText HostProgressSaved = new("host.quit.saved", "Your progress is saved.", "你的进度已保存。");
    public static readonly GameText KeepPlaying = new("host.quit.keep_playing", "Keep playing", "继续游戏");
    public static readonly GameText QuitGame = new("host.quit.quit", "Quit", "退出");
    public static readonly GameText SponsoredVideo = new("host.video.sponsored", "Sponsored video", "赞助视频");
    /// <summary>{0}: whole seconds left to watch.</summary>
    public static readonly GameText RewardIn = new("host.video.reward_in", "Reward in {0} s", "{0} 秒后获得奖励");
    /// <summary>
    /// Takes over from RewardIn once no seconds are left; it has no placeholder, so it is shown as
    /// it stands.
    /// </summary>
    public static readonly GameText RewardEarned = new("host.video.reward_earned", "Reward earned", "已获得奖励");

    // ---- career ----
    /// <summary>By group number 0..4.</summary>
    public static readonly GameText[] GroupNames =
    {
        new("career.group.amateur", "Amateur", "业余"),
        new("career.group.urban", "Urban", "城市"),
        new("career.group.club", "Club", "俱乐部"),
        new("career.group.professional", "Professional", "职业"),
        new("career.group.classic", "Classic", "经典"),
    };

    /// <summary>By admitted class 0..4 (C, B, A, S, any car).</summary>
    public static readonly GameText[] AdmittedClass =
    {
        new("career.class.c", "Class C cars only", "仅限C级车"),
        new("career.class.b", "Class B cars only", "仅限B级车"),
        new("career.class.a", "Class A cars only", "仅限A级车"),
        new("career.class.s", "Class S cars only", "仅限S级车"),
        new("career.class.any", "Any car", "任意车辆"),
    };

    /// <summary>Short race kind names by race kind 0..4.</summary>
    public static readonly GameText[] RaceKindNames =
    {
        new("career.kind.race", "Race", "竞速"),
        new("career.kind.elimination", "Elimination", "淘汰赛"),
        new("career.kind.time_limit", "Time Limit", "限时赛"),
        new("career.kind.test_drive", "Test Drive", "试驾"),
        new("career.kind.one_vs_one", "1 vs 1", "一对一"),
    };

    /// <summary>What the player must do, by race kind 0..4.</summary>
    public static readonly GameText[] RaceKindDescriptions =
    {
        new("career.kind.race.about", "Race six rivals over the laps and finish first for three stars.", "与六名对手比赛，第一个冲线即可获得三星。"),
        new("career.kind.elimination.about", "The last car is knocked out at the end of every lap. Stay in front.", "每圈结束时最后一名被淘汰，保持领先。"),
        new("career.kind.time_limit.about", "Finish before the clock runs out. The faster, the more stars.", "在时间用完前完成比赛，越快星数越多。"),
        new("career.kind.test_drive.about", "A lap on your own to learn the track and the car.", "独自跑一圈，熟悉赛道和车辆。"),
        new("career.kind.one_vs_one.about", "Beat one rival to the finish line.", "击败一名对手，率先冲过终点。"),
    };

    /// <summary>Every text of the table (the table's tests walk it).</summary>
    public static IEnumerable<GameText> All()
    {
        // Finds the fields of the whole partial class, including the controls and names tables.
        // Private fields and properties are not covered by these flags, so a text declared that
        // way would be missed. Reflection promises no order, so callers should not rely on one. As
        // an iterator, the method does no work until it is enumerated.
        foreach (var field in typeof(GameTexts).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
        {
            // The argument is null because static fields have no instance. A value that is neither
            // a GameText nor a GameText[], a List of texts for example, matches no case and is
            // passed over without an error.
            switch (field.GetValue(null))
            {
                // Yields the GameText itself, not its words, so a caller can compare the key and
                // both languages whatever language is current.
                case GameText one: yield return one; break;
                // Flattens an array into its entries: CameraViews gives three results and
                // SmoothingChoices another three, with nothing to show which array they came from.
                case GameText[] many: foreach (var t in many) yield return t; break;
            }
        }
    }

    /// <summary>The current language's words of a list of texts.</summary>
    public static string[] Words(IEnumerable<GameText> texts) => texts.Select(t => t.ToString()).ToArray();
}
