/*
 * Prepares the interface for a picture and takes pictures of the logo, title, loading page, popups
 * and toasts. Each test gives Shoot a build step and a condition on the seconds passed; the build
 * calls PrepareInterface first, then opens what is to be seen. Shoot plays that in the shared
 * window, saves one PNG and clears the template singletons before it lets the next scene in. Most
 * tests run once per language and put the language's tag in the file name.
 */
using Diorama;
using Lib.Common.Engine;
using Lib.Common.Locale;
using Lib.Zor.Model.Common;
using Zor.Templates;
using Zor.UI;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.Window.Tests;

/// <summary>The interface base's screens in the real window, saved for a look at them.</summary>
[TestCaseOrderer(InterfaceFirstOrderer.Name, InterfaceFirstOrderer.Assembly)]
public sealed partial class WindowTests
{
    /// <summary>
    /// Stands in for the game behind the interface: it reports the lobby at all times and ignores
    /// model changes, so popups can open without a running game.
    /// </summary>
    sealed class QuietShell : IUiShell
    {
        public UiGameState State => UiGameState.Lobby;

        public string BuildVersionText => "Build : 1.0.0 (1)";

        public void ApplyChangeModel(ChangeModel changeModel, bool isFlyingMotion, bool refreshCombineData) { }
    }

    /// <summary>
    /// Call this first in every build step. It destroys leftover singletons, points both template
    /// sources at the same finder, and starts the locale before adding texts to it. Any language
    /// other than Korean reads the English file.
    /// </summary>
    static void PrepareInterface(SystemLanguage language = SystemLanguage.English)
    {
        ForgetInterface();
        TemplateSources.Resource = UiBaseTemplates.Find;
        TemplateSources.Asset = UiBaseTemplates.Find;
        UiShell.Current = new QuietShell();
        var locale = LocaleManager.Instance;
        locale.Init(language);
        var folder = Path.Combine(KitSprites.ContentRoot, "Locale");
        locale.AddLocaleData(File.ReadAllText(Path.Combine(folder, language == SystemLanguage.Korean ? "Korean.csv" : "English.csv")));
    }

    /// <summary>The template singletons outlive a scene; each picture, and the tests after, start without them.</summary>
    static void ForgetInterface()
    {
        // IsInit is asked first because reading Instance can itself create the page, as the
        // loading tests rely on.
        if (UILoadingPage.IsInit)
            EngineObject.DestroyImmediate(UILoadingPage.Instance!.Node);
        if (UIPopupManager.IsInit)
            EngineObject.DestroyImmediate(UIPopupManager.Instance!.Node);
    }

    /// <summary>A lobby-like screen behind popups: the backdrop and the navigation bar with the battle page selected.</summary>
    static UINavigationBar LobbyBehind()
    {
        // The backdrop is stretched over its canvas, while the bar is a template of its own,
        // opened on the battle page.
        var canvas = Kit.Canvas("Lobby");
        var backdrop = new Node("Backdrop").AddComponent<Image>();
        backdrop.Node.SetParent(canvas.Node, false);
        backdrop.Sprite = KitSprites.Get("loading_art");
        backdrop.Rect.Stretch();
        var bar = EngineObject.Instantiate(UiBaseTemplates.Get("Templates/prUINavigationBar", LobbyFrameTemplates.NavigationBar));
        bar.ExpandButtonProc(Zor.EnumType.SlidingPageType.BATTLE);
        return bar;
    }

    /// <summary>
    /// Runs build on the window's thread and calls ready once a frame with the seconds since the
    /// first check. The picture is requested the first time ready holds, and the test ends when it
    /// is written. Without a display it returns before build is ever run.
    /// </summary>
    void Shoot(string name, Action build, Func<double, bool> ready)
    {
        if (Skipped())
            return;
        Directory.CreateDirectory(ScreensFolder);
        var path = Path.Combine(ScreensFolder, $"uibase-{name}.png");
        // An old picture must not pass for a new one. The folder is created first because deleting
        // a file in a missing folder throws.
        File.Delete(path);
        Task? shot = null;
        // Minus one means the clock hasn't started. It starts at the first check, so time spent
        // waiting for the window or loading doesn't count.
        double start = -1;
        session.Play(build, _ =>
        {
            if (start < 0)
                start = Time.RealTime;
            if (shot is null && ready(Time.RealTime - start))
                shot = session.Host!.SaveScreenshot(path);
            // Saving takes more frames, so this returns false and is asked again instead of
            // blocking the thread that draws.
            if (shot?.IsCompleted != true)
                return false;
            // Done here, on the window's thread, before the next scenario can load its scene.
            ForgetInterface();
            return true;
        });
        // A failed save also counts as completed above, so success is checked separately.
        Assert.True(shot?.IsCompletedSuccessfully, "the screenshot was saved");
        output.WriteLine($"Screenshot: {path}");
    }

    public static TheoryData<SystemLanguage> Languages => new() { SystemLanguage.English, SystemLanguage.Korean };

    static string Tag(SystemLanguage language) => language == SystemLanguage.Korean ? "ko" : "en";

    [WindowFact]
    public void Screen_the_logo_plays()
    {
        UIEntry? entry = null;
        Shoot("logo", () =>
        {
            PrepareInterface();
            entry = EngineObject.Instantiate(UiBaseTemplates.Get("Templates/UIEntry", SceneTemplates.Entry));
            // The picture is taken at 0.7 seconds whether or not the logo has ended, unlike the
            // title test, which waits for the end.
            entry.LogoPlay();
        }, elapsed => elapsed > 0.7);
    }

    [WindowTheory]
    [MemberData(nameof(Languages))]
    public void Screen_the_title_shows_after_the_logo(SystemLanguage language)
    {
        Shoot($"title-{Tag(language)}", () =>
        {
            PrepareInterface(language);
            var entry = EngineObject.Instantiate(UiBaseTemplates.Get("Templates/UIEntry", SceneTemplates.Entry));
            // Shortens the logo so the title comes soon. The condition needs both 0.6 seconds and
            // the end of the logo, so a slow start can't put the logo in the picture.
            entry._logoUI!._Duration = 0.1f;
            entry.LogoPlay();
        }, elapsed => elapsed > 0.6 && !UIEntry.LogoPlaying);
    }

    [WindowTheory]
    [MemberData(nameof(Languages))]
    public void Screen_the_loading_page_fills_its_bar(SystemLanguage language)
    {
        Shoot($"loading-{Tag(language)}", () =>
        {
            PrepareInterface(language);
            // PrepareInterface has just destroyed any earlier page, so this gives a fresh one with
            // an empty history.
            var page = UILoadingPage.Instance!;
            page.Show();
            page.SetProgessNext(UILoadingPage.EntryToLobbyStep.Login);
        }, elapsed => elapsed > 1.2);
    }

    [WindowTheory]
    [MemberData(nameof(Languages))]
    public void Screen_a_message_box_shows_over_the_loading_page(SystemLanguage language)
    {
        Shoot($"messagebox-{Tag(language)}", () =>
        {
            PrepareInterface(language);
            // The page is shown first, so that the picture proves the box lies over it.
            var page = UILoadingPage.Instance!;
            page.Show();
            MessageBox.Show(Lib.Zor.Locale.CodeLocaleManager.GetValue(Lib.Zor.Locale.CodeLocale.BuiltIn_Service_NetworkError_Title),
                Lib.Zor.Locale.CodeLocaleManager.GetValue(Lib.Zor.Locale.CodeLocale.BuiltIn_Service_NetworkError_Message_Retry), () => { }, () => { });
        }, elapsed => elapsed > 0.6);
    }

    [WindowFact]
    public void Screen_the_reward_and_a_question_fit_in_korean()
    {
        Shoot("korean", () =>
        {
            PrepareInterface(SystemLanguage.Korean);
            LobbyBehind();
            // Opens two popups for a single picture: the reward first, then the quit question over
            // it.
            UIPopupManager.Instance!.ShowRewardPopup(UIRewardItemResult.RewardContentsType.Combine,
                new RewardModel { Energy = 5, Materials = [new Rdb.Material { Key = "mt_Scroll_Weapon", Count = 12 }] }, null, false, false, null);
            MessageBox.ShowApplicationQuit();
        }, elapsed => elapsed > 0.6);
    }

    [WindowTheory]
    [MemberData(nameof(Languages))]
    public void Screen_a_toast_rises_over_the_lobby(SystemLanguage language)
    {
        Shoot($"toast-{Tag(language)}", () =>
        {
            PrepareInterface(language);
            LobbyBehind();
            // The toast is instantiated directly from its template, without the popup manager, and
            // needs the locale prepared above for its message.
            var toast = EngineObject.Instantiate(UiBaseTemplates.Get("Templates/prUIPopupSystemMessage", ToastTemplates.Toast));
            toast.PushMessage(Lib.Zor.Locale.CodeLocaleManager.GetValue(Lib.Zor.Locale.CodeLocale.UI_NavigationBar_Lock_SHOP));
        }, elapsed => elapsed > 0.8);
    }

    [WindowTheory]
    [MemberData(nameof(Languages))]
    public void Screen_the_reward_popup_shows_what_was_earned(SystemLanguage language)
    {
        Shoot($"reward-{Tag(language)}", () =>
        {
            PrepareInterface(language);
            LobbyBehind();
            var reward = new RewardModel
            {
                Exp = 120,
                Monies = [new Rdb.Money { Type = "Gold", Value = 2500 }, new Rdb.Money { Type = "Dia", Value = 30 }],
                Equipments = [new Rdb.Equipment { Key = "Weapon_01", GradeNo = 30 }],
            };
            UIPopupManager.Instance!.ShowRewardPopup(UIRewardItemResult.RewardContentsType.RandomBoxOpen, reward, new ChangeModel(), false, false, null);
        }, elapsed => elapsed > 0.6);
    }
}
