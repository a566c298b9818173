/*
 * Tests the sliding lobby pages together with the navigation bar that selects them. `RegisterFive`
 * fills the page manager first, since both slides and the bar's buttons work on registered pages.
 * The manager lays the pages out in a strip and moves a shared pivot to bring one into view, while
 * the bar trades width between its buttons so that their sum stays constant. Most checks therefore
 * compare positions or width sums, at rest and on frames during an animation. The last test puts a
 * tutorial gate in the way to lock the buttons.
 */
using Zor.EnumType;
using Zor.Templates;
using Zor.UI;

namespace Zor.Client.Tests.Shell.Ui;

public class PageManagerTests
{
    sealed class Page : BasePage;

    sealed class ImprintingPage : BasePage
    {
        /// <summary>
        /// These flags add up to 46, or 2 + 4 + 8 + 32, against the 30, or 2 + 4 + 8 + 16, of an
        /// ordinary page. The differing sums let a test see from an event which page was selected.
        /// </summary>
        public override TopInfoType TopInfoType => TopInfoType.Account | TopInfoType.Dia | TopInfoType.Gold | TopInfoType.Imprinting;
    }

    /// <summary>
    /// Registers the pages in the order of the enum values from `SHOP` up to, but not including,
    /// `_MAX`. The returned list keeps that order, so a page's index is also its place in the
    /// strip.
    /// </summary>
    static List<BasePage> RegisterFive(UIPageManager manager)
    {
        var pages = new List<BasePage>();
        foreach (var type in Enum.GetValues<SlidingPageType>().Where(static t => t is >= SlidingPageType.SHOP and < SlidingPageType._MAX))
        {
            var node = new Node(type.ToString());
            UIRect.Of(node).Stretch();
            BasePage page = type == SlidingPageType.IMPRINTING ? node.AddComponent<ImprintingPage>() : node.AddComponent<Page>();
            manager.RegisterPage(page, sliding: true);
            pages.Add(page);
        }
        return pages;
    }

    [Fact]
    public void Sliding_pages_sit_side_by_side_and_a_slide_shows_only_its_page_with_its_top_bar_items()
    {
        using var game = new UiFixture();
        var manager = UIPageManager.Instance!;
        var pages = RegisterFive(manager);
        Assert.True(manager.CompleteAddSlidingPage);
        // Each page lies one 720-unit screen width to the right of the one before it, so the fifth
        // starts at 4 × 720 = 2880.
        Assert.Equal([0f, 720, 1440, 2160, 2880], pages.Select(p => p.Node.LocalPosition.X));

        manager.SlidePage(SlidingPageType.BATTLE, immediate: true);
        // The pivot moves against the page's offset: battle is at 1440, so the strip goes to -1440
        // and brings it to zero.
        Assert.Equal(-1440, manager._SlidingPagePivot!.LocalPosition.X);
        Assert.Equal([false, false, true, false, false], pages.Select(p => p.Node.ActiveSelf));
        manager.SlidePage(SlidingPageType.IMPRINTING, immediate: true);
        manager.SlidePage(SlidingPageType.SHOP, immediate: true);
        // The three slides each raise one select event carrying the page's own top bar flags:
        // battle 30, imprinting 46, shop 30.
        Assert.Equal([30, 46, 30], game.Shell.Events.Where(e => e.Event == UiEvent.OnSelectPage).Select(e => (int)e.TopInfo));
    }

    [Fact]
    public void A_slide_started_during_another_carries_on_from_where_the_strip_is()
    {
        using var game = new UiFixture();
        var manager = UIPageManager.Instance!;
        RegisterFive(manager);
        manager.SlidePage(SlidingPageType.BATTLE, immediate: true);
        var pivot = manager._SlidingPagePivot!;

        manager.SlidePage(SlidingPageType.IMPRINTING, immediate: false);
        game.Engine.Seconds(manager._AniTime / 2);
        var halfway = pivot.LocalPosition.X;
        // One unit is cut from both ends, so the strip must really be between battle at -1440 and
        // imprinting at -2880 when the next slide interrupts it.
        Assert.InRange(halfway, -2880 + 1, -1440 - 1);

        manager.SlidePage(SlidingPageType.SHOP, immediate: false);
        game.Engine.Frames(1);
        // Moving toward the shop from where it was, not from the imprinting page it never reached.
        Assert.InRange(pivot.LocalPosition.X, halfway, 0);
        // The extra tenth of a second carries the clock past the end of the animation, so the
        // strip is at rest when compared.
        game.Engine.Seconds(manager._AniTime + 0.1);
        Assert.Equal(0, pivot.LocalPosition.X, 3);

        // A type with no page kills the running slide and selects nothing.
        manager.SlidePage(SlidingPageType.NONE, immediate: false);
        Assert.False(manager.IsSliding);
    }

    [Fact]
    public void Selecting_an_unregistered_page_logs_and_hides_every_registered_page()
    {
        using var game = new UiFixture();
        // The expected error is announced before the call that logs it.
        game.Engine.ExpectError("cannot found page");
        var manager = UIPageManager.Instance!;
        var pages = RegisterFive(manager);
        // This page has a node and a component but never goes through `RegisterPage`, so the
        // manager cannot find it.
        var stranger = new Node("Stranger").AddComponent<Page>();
        manager.SelectPage(stranger);
        Assert.All(pages, page => Assert.False(page.Node.ActiveSelf));
    }

    [Fact]
    public void The_navigation_bar_widens_the_selected_button_and_keeps_its_width_and_the_first_selection_has_no_previous()
    {
        using var game = new UiFixture();
        var manager = UIPageManager.Instance!;
        RegisterFive(manager);
        var bar = UiFixture.Place(UiBaseTemplates.Get("Templates/prUINavigationBar", LobbyFrameTemplates.NavigationBar));
        game.Engine.Frames(1);
        // What the expanded button leaves, shared among the other four: (720 - 240) / 4 = 120. The
        // cast applies to the difference, so the division is in whole numbers. Before any
        // selection, all five buttons have this width.
        var shrunk = (int)(bar.barWidth - bar._ExpandButtonWidth) / 4;
        Assert.All(bar.Buttons, b => Assert.Equal(shrunk, b.Width()));

        bar.ExpandButtonProc(SlidingPageType.BATTLE);
        Assert.Equal(SlidingPageType.NONE, bar.PreviousPage);
        game.Engine.Seconds(0.5);
        Assert.Equal(bar._ExpandButtonWidth, bar.GetButton(SlidingPageType.BATTLE).Width(), 1);
        Assert.True(bar.GetButton(SlidingPageType.BATTLE).IsExpanded);

        bar.GetButton(SlidingPageType.SHOP).MovePage();
        // Four shrunk buttons and one expanded one: 4 × 120 + 240 = 720. The sum is checked on
        // every frame, since one button growing out of step with the other shrinking would show
        // only during the animation.
        var total = shrunk * 4 + bar._ExpandButtonWidth;
        for (var i = 0; i < 20; i++)
        {
            game.Engine.Frames(1);
            Assert.Equal(total, bar.Buttons.Sum(b => b.Width()), 1);
        }
        Assert.Equal(SlidingPageType.SHOP, bar.SelectedPage);
        // Only the press through `MovePage` makes a sound; the earlier `ExpandButtonProc` made
        // none.
        Assert.Equal(["bt"], game.Sounds);
        // Pressing the selected button again does nothing: no slide, no sound.
        bar.GetButton(SlidingPageType.SHOP).MovePage();
        Assert.Equal(["bt"], game.Sounds);
    }

    /// <summary>
    /// A phone-shaped window gives the bar the design width and its buttons exactly the widths they always had; a
    /// wider window, and a window resized while the lobby shows, has its whole bar filled, the selected button still
    /// the widest.
    /// </summary>
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1080, 2340)]
    [InlineData(576, 1024)]
    [InlineData(900, 1350)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_navigation_bar_fills_the_width_it_has_and_a_phone_keeps_its_widths(int width, int height)
    {
        using var game = new UiFixture();
        RegisterFive(UIPageManager.Instance!);
        var bar = UiFixture.Place(UiBaseTemplates.Get("Templates/prUINavigationBar", LobbyFrameTemplates.NavigationBar));
        game.Engine.Frames(1);
        bar.ExpandButtonProc(SlidingPageType.BATTLE);
        game.Engine.Seconds(0.5);
        // The widths at the fixture's starting size, in page order with battle selected. They are
        // compared before the resize and again for each window that counts as a phone.
        float[] phone = [120, 120, 240, 120, 120];
        Assert.Equal(phone, bar.Buttons.Select(b => b.Width()));

        Screen.SetSize(width, height);
        // The new size takes effect over the following frames, so the row and the buttons are
        // measured only after them.
        game.Engine.Frames(2);
        var row = UIRect.Of(bar.GetButton(SlidingPageType.SHOP).Node.Parent!).Width;
        var widths = bar.Buttons.Select(b => b.Width()).ToArray();
        // True for windows of 9:16 or narrower, without any division. 720 × 1280 gives 11520 on
        // both sides and counts as a phone, while 900 × 1350 gives 14400 against 12150 and does
        // not.
        if (width * 16 <= height * 9)
            Assert.Equal(phone, widths);
        // The buttons fill the row but for the units lost in sharing it out, and the selected one stays the widest.
        Assert.InRange(widths.Sum(), row - 4, row);
        // The page type serves as the index into the widths, which works because the buttons come
        // in enum order.
        Assert.All(widths.Where((_, i) => i != (int)SlidingPageType.BATTLE), w => Assert.True(w < widths[(int)SlidingPageType.BATTLE]));
        var last = bar.GetButton(SlidingPageType.IMPRINTING);
        // Compares right edges on the screen: the last button may end up to 4 short of its row,
        // but not more than half a unit beyond it.
        Assert.InRange(UIRect.Of(last.Node).ScreenRect.XMax - UIRect.Of(last.Node.Parent!).ScreenRect.XMax, -4, 0.5f);

        // A slide keeps the filled width while the buttons trade theirs.
        bar.GetButton(SlidingPageType.SHOP).MovePage();
        for (var i = 0; i < 20; i++)
        {
            game.Engine.Frames(1);
            Assert.Equal(widths.Sum(), bar.Buttons.Sum(b => b.Width()), 1);
        }

        Screen.SetSize(720, 1280);
        game.Engine.Frames(2);
        // Back at the phone size, the wide slot is the first one, because the slide above moved
        // the selection to the shop.
        Assert.Equal([240, 120, 120, 120, 120], bar.Buttons.Select(b => b.Width()));
    }

    /// <summary>
    /// Holds the tutorial at a given step, unfinished, so that the bar sees its buttons as locked.
    /// </summary>
    sealed class Tutorial(int step) : ITutorialGate
    {
        public bool IsDone => false;

        public int? CurrentStep => step;

        public void PlayStep() { }

        public void StartStep() { }

        public void ClearStep(IReadOnlyList<int> steps) { }

        public void ClearCurrentStep() { }
    }

    [Fact]
    public void A_locked_button_shows_its_text_as_a_toast_and_a_locked_battle_button_shows_nothing()
    {
        using var game = new UiFixture();
        var manager = UIPageManager.Instance!;
        RegisterFive(manager);
        game.Shell.SystemMessage = UiFixture.Place(UiBaseTemplates.Get("Templates/prUIPopupSystemMessage", ToastTemplates.Toast));
        game.Shell.Tutorial = new Tutorial(0);
        var bar = UiFixture.Place(UiBaseTemplates.Get("Templates/prUINavigationBar", LobbyFrameTemplates.NavigationBar));
        // The gate has to be in the shell before this call, which brings the buttons' locks up to
        // date with it.
        bar.RefeshButton();

        // A locked button answers false, and its reason goes to the shell's system message, which
        // is why that view was placed beforehand.
        Assert.False(bar.GetButton(SlidingPageType.SHOP).MovePage());
        game.Engine.Frames(1);
        Assert.Equal("Clear chapter 1 to open the Shop.", game.Shell.SystemMessage._MessageView!.Text);
        Assert.False(bar.GetButton(SlidingPageType.BATTLE).MovePage());
        // Neither refused press changed the selection, so it is still `NONE`.
        Assert.Equal(SlidingPageType.NONE, bar.SelectedPage);
    }
}
