/*
 * Builds the screens of a run in code and hangs them under one root, prIngameUI, which becomes the
 * in-game loader's prIngameUI member. Register wraps the loader factory, and the wrapper's Make
 * calls Screens after the wrapped factory has produced its loader. Screens calls one builder per
 * screen, and each builder makes its own canvas, fills in the screen component's fields and leaves
 * the canvas inactive. The dialog screens share Modal for their frame, while the HUD is laid out
 * from Band, Chip, SliderOf and Flash.
 */
using System.Globalization;
using Zor.Templates.Lobby;
using Zor.Templates.Shell;
using Zor.UI;

namespace Zor.Templates.Battle;

/// <summary>
/// The run's screens: the HUD over the battlefield, the hero's HP bar, the skill choice and skill box, pause, the
/// quit question, revival and result, all under one root that the in-game loader makes.
/// </summary>
public static class IngameScreenTemplates
{
    const int HudOrder = SortOrders.BattleHud;
    /// <summary>
    /// The skill choice and the skill box share this order, below pause, revival and result at 12,
    /// which in turn lie below the quit question at 14.
    /// </summary>
    const int ChoiceOrder = 11;
    const int ModalOrder = 12;
    const int QuitOrder = 14;

    /// <summary>Adds the screens to the in-game loader's members; registering again changes nothing.</summary>
    public static void Register()
    {
        // Without a factory there is nothing to wrap, so the call does nothing and a later one can
        // still register. A factory whose delegate target is Marker is the wrapper itself and is
        // left alone.
        var battle = ShellTemplates.IngameLoaderFactory;
        if (battle is null || ReferenceEquals(battle.Target, Marker))
            return;
        ShellTemplates.IngameLoaderFactory = Marker.Wrap(battle);
    }

    /// <summary>
    /// The one instance whose identity Register compares with the delegate's Target; a new marker
    /// per call would defeat that check and build the screens twice.
    /// </summary>
    static readonly WrapMarker Marker = new();

    sealed class WrapMarker
    {
        /// <summary>
        /// Set by Wrap before Make is handed out, which is why Make may use it without a null
        /// check. It must not be Make itself, or the call would recurse without end; the Target
        /// check in Register rules that out.
        /// </summary>
        Func<Node, ZorLoader?>? inner;

        public Func<Node, ZorLoader?> Wrap(Func<Node, ZorLoader?> battle)
        {
            inner = battle;
            return Make;
        }

        ZorLoader? Make(Node node)
        {
            // The wrapped factory runs first because the screens are stored on the loader it
            // returns. A null or a loader of another type passes through unchanged, and no screens
            // are built for it.
            var loader = inner!(node);
            if (loader is ZorIngameLoader ingame)
                ingame.prIngameUI = Screens();
            return loader;
        }
    }

    public static UIIngameScreens Screens()
    {
        // Each builder returns a screen on a root canvas of its own, and Attach then moves that
        // canvas under this node. A new screen needs a builder, a field on UIIngameScreens and a
        // line here.
        var node = Node.Template("prIngameUI");
        var screens = node.AddComponent<UIIngameScreens>();
        screens._Overray = Attach(node, Overray());
        screens._HudHp = Attach(node, HudHp());
        screens._SkillSelect = Attach(node, SkillSelect());
        screens._RandomBox = Attach(node, RandomBox());
        screens._Pause = Attach(node, Pause());
        screens._Popup = Attach(node, QuitPopup());
        screens._Revival = Attach(node, Revival());
        screens._Result = Attach(node, Result());
        return screens;
    }

    static T Attach<T>(Node parent, T screen) where T : Component
    {
        // Runs once the builder has finished, so the whole screen is in place when ZorTexts
        // receives it. Parenting with keepWorldPlace false keeps the local placement the builder
        // set.
        ZorTexts.Attach(screen);
        screen.Node.SetParent(parent, keepWorldPlace: false);
        return screen;
    }

    // ---- HUD ----

    public static UIIngameOverray Overray()
    {
        var canvas = ScreenCanvas.Root("UIIngameOverray", HudOrder);
        var hud = canvas.Node.AddComponent<UIIngameOverray>();
        hud._MyCanvas = canvas;
        // Only the root is switched off; the parts below keep their own active flags, so the boss
        // bar and the flashes stay hidden even once the HUD is shown.
        canvas.Node.SetActive(false);

        // The bands stack downwards from the top margin with 16 between them: this one covers 0 to
        // 72, the bars 88 to 136, and the kill counts start at 152. Changing one height means
        // moving the offsets below it.
        var top = Band(canvas.Node, "Top", -Kit.Margin, 72);
        var row = new Box(top.Node);
        Box.Arrange(top.Node.AddComponent<HorizontalLayout>(), Box.Gap, default, Alignment.MiddleLeft, expandWidth: false);
        var time = Chip(row, "run_clock", 168);
        hud._GrTime = time.Node;
        // Chip puts its value row last among the children, so Last() finds the place for the text;
        // here it holds minutes, colon and seconds as three labels, and only the two numbers are
        // kept in fields.
        var timeRow = new Box(time.Node.Children.Last());
        hud._TxtTimeMin = timeRow.Value("00", TextRole.Heading);
        timeRow.Value(":", TextRole.Heading);
        hud._TxtTimeSec = timeRow.Value("00", TextRole.Heading);
        var wave = Chip(row, "run_flag", 168);
        hud._GrWave = wave.Node;
        hud._TxtWave = new Box(wave.Node.Children.Last()).Value("1/1", TextRole.Heading);
        var gold = Chip(row, "icon_gold", 184);
        hud._GainGoldText = new Box(gold.Node.Children.Last()).Value("0", TextRole.Heading);
        // The layout does not stretch its children, so this spring takes up the free width and
        // pushes the pause button to the right end.
        row.Spring();
        var pause = row.IconButton("run_pause", 64);
        SlicedOn(pause.Node, "panel");
        hud._btPause = pause;

        // The experience bar and the boss bar both stretch over this same band. The boss bar
        // starts inactive, and code that shows one should hide the other, or they overlap.
        var bars = Band(canvas.Node, "Bars", -Kit.Margin - 88, 48);
        var exp = new Box(Box.Child(bars.Node, "Exp"));
        UIRect.Of(exp.Node).Stretch();
        // Starts empty at 0, whereas the boss gauge below starts full at 1; SliderOf carries that
        // starting value over to the slider.
        var expGauge = exp.Gauge(Palette.Blue, 0, null, 48);
        UIRect.Of(expGauge.Node).Stretch();
        hud._ExpBar = SliderOf(expGauge);
        // The label is a child of the gauge, so it is drawn over the fill and moves with the bar.
        var level = new Box(expGauge.Node).Value("Lv.1", TextRole.Heading);
        level.Color = Palette.Gold;
        Sizing.Inset(level.Rect, new Thickness(16, 0, 16, 0));
        hud._Level = level;
        hud._GrExpBar = exp.Node;
        var boss = new Box(Box.Child(bars.Node, "Boss"));
        UIRect.Of(boss.Node).Stretch();
        var bossGauge = boss.Gauge(Palette.Red, 1, null, 48);
        UIRect.Of(bossGauge.Node).Stretch();
        hud._BossHpBar = SliderOf(bossGauge);
        var bossName = new Box(bossGauge.Node).Value("", TextRole.Heading);
        Sizing.Inset(bossName.Rect, new Thickness(16, 0, 16, 0));
        hud._Name = ZorTexts.Of(bossName);
        hud._GrBossHPBar = boss.Node;
        boss.Node.SetActive(false);

        var kills = Band(canvas.Node, "Kills", -Kit.Margin - 152, 56);
        var killRow = new Box(kills.Node);
        Box.Arrange(kills.Node.AddComponent<HorizontalLayout>(), Box.Gap, default, Alignment.MiddleCenter, expandWidth: false);
        hud._GrKillCount = kills.Node;
        var normal = Chip(killRow, "icon_sword", 184);
        hud._GrKill = normal.Node;
        hud._TxtKillNormal = new Box(normal.Node.Children.Last()).Value("0/0", TextRole.Body);
        var elite = Chip(killRow, "run_elite", 184);
        hud._GrKillElite = elite.Node;
        hud._TxtKillElite = new Box(elite.Node.Children.Last()).Value("0/0", TextRole.Body);

        // The developer's restart test, right under the pause button, where no player control sits.
        var dev = Band(canvas.Node, "Dev", -Kit.Margin - 152, 80);
        // The band has the same top offset as the kill counts; those are centred and this one is
        // aligned right, which keeps the two apart.
        Box.Arrange(dev.Node.AddComponent<HorizontalLayout>(), Box.Gap, default, Alignment.MiddleRight, expandWidth: false);
        var recon = new Box(dev.Node).IconButton("icon_link", 56);
        SlicedOn(recon.Node, "panel");
        hud.btTestRecon = recon;

        var warningNode = Box.Child(canvas.Node, "BossWarning");
        // The anchors span the full width at half height, so a width delta of 0 means as wide as
        // the screen; the stripe is 160 high and sits 200 above the middle.
        var warningRect = UIRect.Of(warningNode);
        warningRect.AnchorMin = new Vector2(0, 0.5f);
        warningRect.AnchorMax = new Vector2(1, 0.5f);
        warningRect.SizeDelta = new Vector2(0, 160);
        warningRect.AnchoredPosition = new Vector2(0, 200);
        var stripe = warningNode.AddComponent<Image>();
        stripe.Sprite = KitSprites.Get("white");
        stripe.Color = Palette.Red.WithAlpha(0.55f);
        stripe.PointerTarget = false;
        var warningText = new Box(warningNode).Text("Data.UI.Ingame.BossWarning", TextRole.Title);
        // Both sizes are set together so that the upper limit from the Title role does not stay
        // behind at a different value.
        warningText.FontSize = warningText.MaxSize = 72;
        Sizing.Inset(warningText.Rect, new Thickness(24, 8, 24, 8));
        var warning = warningNode.AddComponent<UIGroup>();
        // Neither the group nor the stripe takes presses, so the warning can lie over the
        // battlefield without stopping input.
        warning.BlocksPointer = false;
        hud._BossWarning = warning;

        // The flashes are added last, which places them over the other HUD parts on this canvas.
        hud._BombFlash = Flash(canvas.Node, "BombFlash", Color.White.WithAlpha(0.8f));
        hud._DungeonJackpot = Flash(canvas.Node, "Jackpot", Palette.Gold.WithAlpha(0.5f));
        return hud;
    }

    public static UIIngameHudHp HudHp()
    {
        var canvas = ScreenCanvas.Root("UIIngameHudHp", SortOrders.BattleJoystick);
        var hud = canvas.Node.AddComponent<UIIngameHudHp>();
        hud._MyCanvas = canvas;
        canvas.Node.SetActive(false);
        // The layer is both the parent handed to the HUD and the home of the bar template, so
        // copies placed in it share the template's coordinate space.
        var layer = ScreenCanvas.Fill(canvas.Node, "FloatingBars");
        hud._Parent = UIRect.Of(layer);
        hud._prFloatingHp = FloatingHpTemplates.FloatingHp(layer);
        var pivot = Box.Child(canvas.Node, "Pivot");
        var rect = UIRect.Of(pivot);
        // With both anchors at the bottom left corner, the anchored position is simply a point
        // measured from that corner. The pivot at the top centre makes the bars hang below that
        // point.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(112, 30);
        hud._Pivot = rect;
        var column = new Box(pivot);
        Box.Arrange(pivot.AddComponent<VerticalLayout>(), 2, default, Alignment.UpperCenter, expandWidth: true);
        hud._ImgHp = SliderOf(column.Gauge(Palette.Green, 1, null, 20));
        hud._ImgCooltime = SliderOf(column.Gauge(Palette.Gold, 1, null, 10));
        return hud;
    }

    // ---- Skill choices ----

    /// <summary>The skill choice spans the screen but its margins, so that three cards stand side by side.</summary>
    const float ChoiceWidth = 672, ChoiceCardWidth = 192;

    public static UIIngameSkillSelect SkillSelect()
    {
        // The title is made with an empty text and goes into _TitleText, so the screen has to
        // supply the wording, unlike the screens that set a fixed key.
        var select = Modal<UIIngameSkillSelect>("UIIngameSkillSelect", ChoiceOrder, out var body, out var title, ChoiceWidth);
        select._TitleText = ZorTexts.Of(title);
        select._SelectText = ZorTexts.Of(body.Quiet("Data.UI_Ingame_SkillSelect.Text"));
        var owned = body.Inset(8, 12);
        var artifactRow = owned.Row(12, fill: false, Alignment.MiddleLeft);
        select._ArtifactSkillSlot = SkillSlotTemplates.SelectedSlot(artifactRow.Node, 64);
        var artifactText = artifactRow.Column(0, Alignment.MiddleLeft).Flexible();
        var artifactName = artifactText.Text("", TextRole.Body, Alignment.MiddleLeft);
        select._ArtifactName = ZorTexts.Of(artifactName);
        var artifactDesc = artifactText.Text("", TextRole.Quiet, Alignment.MiddleLeft);
        select._ArtifactDesc = ZorTexts.Of(artifactDesc);
        // Six slots of 80 and five gaps of 8 make a row 520 wide; the assistant row below has the
        // same measure, so the two line up.
        select._NormalSkillSlots = SlotRow(owned, 6, SkillSlotTemplates.SelectedSlot);
        select._AssistantSkillSlots = SlotRow(owned, 6, SkillSlotTemplates.SelectedSlot);
        // Three cards of 192 and two gaps of 12 take 600 of the 672 in ChoiceWidth, leaving 72 for
        // the frame's sides. A wider card or a fourth one needs a new width.
        var cards = body.Row(12, fill: false);
        for (var i = 0; i < 3; i++)
            select._SelectSkillSlots.Add(SkillSlotTemplates.SelectCard(cards.Node, ChoiceCardWidth));
        var heal = body.Button("Data.SkillSelect.Heal.Name", Tone.Confirm, "icon_potion");
        select._BtHealSlot = heal;
        var buttons = body.Row();
        var reroll = buttons.Button("Data.UI.Ingame.Reroll", Tone.Secondary, "run_reroll", cost: "0");
        select._BtReroll = reroll;
        // The button does not expose its cost label, so it is found by its node name, inactive
        // labels included. First throws if no label is called Cost, so the button must be made
        // with a cost.
        select._RerollCount = reroll.Node.GetComponentsInChildren<Label>(includeInactive: true).First(static l => l.Node.Name == "Cost");
        select._BtCancelSelect = buttons.Button("Data.UI.Ingame.KeepArtifact", Tone.Neutral);
        return select;
    }

    public static UIIngameSkillRandomBox RandomBox()
    {
        var box = Modal<UIIngameSkillRandomBox>("UIIngameSkillRandomBox", ChoiceOrder, out var body, out var title);
        TextKey.Set(title, "Data.UI.Ingame.SkillBox");
        // The body holds two parts: this stage with the chest and slots, and the result list
        // further down, which starts inactive.
        var stage = Box.Child(body.Node, "Box");
        Sizing.Fix(stage, 560, 220);
        box._Box = stage;
        // The length of this array sets how many glows are made, and _BoxEffects keeps their
        // order: blue, purple, gold.
        var glows = new[] { Palette.Blue, Palette.Purple, Palette.Gold };
        var effects = new Node[glows.Length];
        for (var i = 0; i < glows.Length; i++)
        {
            var glow = ScreenCanvas.Picture(stage, "Glow" + i, "run_glow");
            glow.Color = glows[i];
            effects[i] = glow.Node;
        }
        box._BoxEffects = effects;
        // Children made later are drawn on top, so the chest lies over the glows and under the
        // slots that follow.
        var chest = new Box(stage).Icon("icon_chest", 160);
        chest.Rect.AnchoredPosition = new Vector2(0, 0);
        // BoxAnimator addresses this node by the path Slots, so the name has to change in both
        // places or the slots stop moving.
        var slotsNode = Box.Child(stage, "Slots");
        UIRect.Of(slotsNode).Stretch();
        Box.Arrange(slotsNode.AddComponent<HorizontalLayout>(), 8, default, Alignment.MiddleCenter, expandWidth: false);
        box._SlotsRoot = slotsNode;
        var slots = new Box(slotsNode);
        for (var i = 0; i < UIIngameSkillRandomBox.SlotCount; i++)
        {
            var inner = SkillSlotTemplates.SelectedSlot(slots.Node, 96);
            // The wrapper component sits on the same node as the slot it refers to, so activating
            // or scaling that node affects both.
            var upright = inner.Node.AddComponent<UIRandomSkillSlot>();
            upright._SelectedSkillSlot = inner;
            box._SkillSlots.Add(upright);
        }
        // The animator sits on the stage, so in its clips the empty path is the stage itself and
        // other paths start from there.
        box._Animator = BoxAnimator(stage);
        box._BtSkip = body.Button("Data.UI.Ingame.Skip", Tone.Neutral);

        var resultNode = Box.Child(body.Node, "Result");
        Box.Arrange(resultNode.AddComponent<VerticalLayout>(), 12, default, Alignment.UpperCenter, expandWidth: true);
        // The panel's height follows its content, so cards the screen hides do not leave an empty
        // stretch behind.
        resultNode.AddComponent<FitToContent>().Vertical = FitMode.Preferred;
        var panel = resultNode.AddComponent<UIRandomSkillResult>();
        // The list grows into place each time it is shown, on real time like the rest of the box.
        panel._Animator = resultNode.AddComponent<Animator>();
        panel._Animator.UnscaledTime = true;
        panel._Animator.AddState("Open", new AnimationClip("Open", 0.2f)
            .Scale("", (0, new Vector3(0.9f, 0.9f, 1)), (0.2f, Vector3.One)));
        var result = new Box(resultNode);
        // Makes as many cards as the box has slots, so every slot can have its own description in
        // the list.
        for (var i = 0; i < UIIngameSkillRandomBox.SlotCount; i++)
            // Tall enough for a name, the stars and two lines of description.
            panel._RandomSelectedSkills.Add(Card(result, height: 160));
        panel._CloseBt = result.Button("Data.UI.Ingame.Confirm", Tone.Primary);
        box._RandomSkillResult = panel;
        resultNode.SetActive(false);
        return box;
    }

    /// <summary>
    /// The box's clips: the chest shakes as it opens, the slots pulse once for every real draw (and once more
    /// when there are none), and the end clip settles both with a last bounce of the slots.
    /// </summary>
    static Animator BoxAnimator(Node stage)
    {
        var animator = stage.AddComponent<Animator>();
        animator.UnscaledTime = true;
        const float StartSeconds = 0.6f;
        // The stage swings to alternating sides with smaller and smaller angles and ends level.
        // The constant scale track holds the slots at full size, which also clears a scale left by
        // an earlier clip.
        animator.AddState(UIIngameSkillRandomBox.StartAni, new AnimationClip(UIIngameSkillRandomBox.StartAni, StartSeconds)
            .Euler("", (0, Vector3.Zero), (0.1f, new Vector3(0, 0, 6)), (0.2f, new Vector3(0, 0, -6)), (0.3f, new Vector3(0, 0, 5)),
                (0.4f, new Vector3(0, 0, -4)), (0.5f, new Vector3(0, 0, 2)), (StartSeconds, Vector3.Zero))
            .Scale("Slots", (0, Vector3.One), (StartSeconds, Vector3.One)));
        // The upper bound is included, so there is a pulse clip and an end clip for every count
        // from 0 to SlotCount.
        for (var count = 0; count <= UIIngameSkillRandomBox.SlotCount; count++)
        {
            const float Beat = 0.22f;
            // A count of 0 still gets one beat; with none, the clip would have a single scale key
            // and its tilt keys would all fall together at time 0.
            var beats = Math.Max(1, count);
            // One resting key at the start, then a peak and a rest for each beat. Three beats give
            // 7 keys: peaks at 0.11, 0.33 and 0.55 seconds, rests at 0, 0.22, 0.44 and 0.66.
            var keys = new (float Time, Vector3 Value)[beats * 2 + 1];
            keys[0] = (0, Vector3.One);
            for (var b = 0; b < beats; b++)
            {
                keys[b * 2 + 1] = (Beat * (b + 0.5f), new Vector3(1.1f, 1.1f, 1));
                keys[b * 2 + 2] = (Beat * (b + 1), Vector3.One);
            }
            // The count is part of the state name, as in RandomSkillAni_3, so whatever plays the
            // clip must build exactly the same text.
            var name = string.Format(CultureInfo.InvariantCulture, "RandomSkillAni_{0}", count);
            var tilt = new Vector3(0, 0, 2);
            // The clip outlasts the beats by 0.2 seconds so the stage can swing back level. With
            // three beats it tilts to 2 degrees at 0.33, to -2 at 0.66 and rests at 0.86.
            animator.AddState(name, new AnimationClip(name, Beat * beats + 0.2f)
                .Scale("Slots", keys)
                .Euler("", (0, Vector3.Zero), (Beat * beats * 0.5f, tilt), (Beat * beats, -tilt), (Beat * beats + 0.2f, Vector3.Zero)));
            var end = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", UIIngameSkillRandomBox.EndAni, count);
            // The motion is the same for every count; only the name differs. The slots start
            // enlarged at 1.15 and shrink back, while the rotation track keeps the stage level.
            animator.AddState(end, new AnimationClip(end, 0.3f)
                .Scale("Slots", (0, new Vector3(1.15f, 1.15f, 1)), (0.3f, Vector3.One))
                .Euler("", (0, Vector3.Zero), (0.3f, Vector3.Zero)));
        }
        return animator;
    }

    // ---- Pause, quit, revival, result ----

    public static UIIngamePause Pause()
    {
        var pause = Modal<UIIngamePause>("UIIngamePause", ModalOrder, out var body, out var title);
        TextKey.Set(title, "Data.UI.Ingame.Pause");
        body.Heading("Data.UI.Ingame.Skills");
        var owned = body.Inset(8, 12);
        var artifactRow = owned.Row(12, fill: false, Alignment.MiddleLeft);
        pause._ArtifactSkillSlot = SkillSlotTemplates.SelectedSlot(artifactRow.Node, 72);
        artifactRow.Text("Data.UI.Ingame.Artifact", TextRole.Quiet, Alignment.MiddleLeft);
        // These rows use SimpleSlot where the skill choice uses SelectedSlot; SlotRow takes the
        // slot builder as an argument, so the list type follows from it.
        pause._NormalSkillSlots = SlotRow(owned, 6, SkillSlotTemplates.SimpleSlot);
        pause._AssistantSkillSlots = SlotRow(owned, 6, SkillSlotTemplates.SimpleSlot);
        var tools = body.Row();
        pause._BtMute = ZorButtons.Of(tools.Button("Data.UI.Ingame.Mute", Tone.Neutral, "run_sound_off"));
        pause._BtDPS = tools.Button("Data.UI.Ingame.DamageMeter", Tone.Secondary, "run_meter");
        var buttons = body.Row();
        pause._BtHome = buttons.Button("Data.UI.Ingame.Leave", Tone.Danger);
        pause._BtOk = buttons.Button("Data.UI.Ingame.Resume", Tone.Primary);
        body.Space(8);

        // The tooltip hangs on the canvas root instead of the body and is added after the popup,
        // so it is drawn over the window and not confined to its column.
        var tipNode = Box.Child(pause.Node, "ToolTip");
        var tip = UIRect.Of(tipNode);
        tip.SizeDelta = new Vector2(440, 160);
        // No layout places the tooltip, so its position has to be set by the code that shows it.
        Sizing.Element(tipNode).IgnoreLayout = true;
        Box.SlicedImage(tipNode, "panel_inset");
        Box.Arrange(tipNode.AddComponent<VerticalLayout>(), 4, new Thickness(16), Alignment.UpperLeft, expandWidth: true);
        var tipBox = new Box(tipNode);
        pause._ToolTipName = tipBox.Value("", TextRole.Body, Alignment.MiddleLeft);
        pause._ToolTipDesc = tipBox.Value("", TextRole.Quiet, Alignment.UpperLeft);
        pause._ToolTip = tip;
        tipNode.SetActive(false);
        return pause;
    }

    public static UIIngamePopup QuitPopup()
    {
        // The higher order lets this question appear over the pause screen while that one stays
        // open.
        var popup = Modal<UIIngamePopup>("UIIngamePopup", QuitOrder, out var body, out var title);
        TextKey.Set(title, "Data.UI.Ingame.QuitTitle");
        body.Paragraph("Data.UI.Ingame.QuitDesc");
        var buttons = body.Row();
        popup._BtQuit = buttons.Button("Data.UI.Ingame.Quit", Tone.Danger);
        popup._BtContinue = buttons.Button("Data.UI.Ingame.Continue", Tone.Primary);
        body.Space(8);
        return popup;
    }

    public static UIIngameRevival Revival()
    {
        var revival = Modal<UIIngameRevival>("UIIngameRevival", ModalOrder, out var body, out var title);
        TextKey.Set(title, "Data.UI.Ingame.Revival");
        var clock = body.Value("10", TextRole.Title);
        clock.FontSize = clock.MaxSize = 96;
        // The row is given 120 so that the 96 high digits have room above and below.
        Sizing.Element(clock.Node).PreferredHeight = 120;
        clock.Color = Palette.Gold;
        revival._RemainTime = clock;
        body.Paragraph("Data.UI.Ingame.RevivalDesc");
        revival._RemainCount = ZorTexts.Of(body.Quiet(""));
        revival._BtAds = ZorButtons.Of(body.Button("Data.UI.Ingame.RevivalAd", Tone.Confirm, "run_ad"));
        var dia = body.Button("Data.UI.Ingame.RevivalDia", Tone.Primary, "icon_dia", cost: "100");
        // Finds the price label by the name Cost, as the reroll button does; it throws if the
        // button is made without a cost.
        revival._DiaPrice = dia.Node.GetComponentsInChildren<Label>(includeInactive: true).First(static l => l.Node.Name == "Cost");
        revival._BtDia = ZorButtons.Of(dia);
        revival._BtClose = body.Button("Data.UI.Ingame.GiveUp", Tone.Neutral);
        body.Space(8);
        return revival;
    }

    public static UIIngameResult Result()
    {
        var result = Modal<UIIngameResult>("UIIngameResult", ModalOrder, out var body, out var title);
        // The frame's own title is hidden and its parent takes two titles instead, one for winning
        // and one for losing. The screen should show one of them at a time, since they share the
        // same place.
        var header = title.Node.Parent!;
        title.Node.SetActive(false);
        result._WinTitle = HeaderTitle(header, "Data.UI.Ingame.Win", Palette.Gold);
        result._LooseTitle = HeaderTitle(header, "Data.UI.Ingame.Lose", Palette.Red);
        result._GrWin = new Box(body.Node).Icon("run_trophy", 128).Node;
        // The skull, the defeat text and the time-over text share this column, so switching
        // _GrFail hides all three, while the two texts can also be switched one by one.
        var fail = body.Column(4);
        result._GrFail = fail.Node;
        fail.Icon("run_skull", 112);
        result._LooseDesc = fail.Quiet("Data.UI.Ingame.LoseDesc").Node;
        result._TimeOver = fail.Text("Data.UI.Ingame.TimeOver", TextRole.Heading).Node;
        result._StageText = ZorTexts.Of(body.Value("", TextRole.Heading));
        var stars = body.Row(12, fill: false);
        result._StarRoot = stars.Node;
        for (var i = 0; i < 3; i++)
        {
            // The lit star is a child of the unlit one and centred on it, so hiding the lit star
            // reveals the dark one. Both lists are filled in the same pass, so equal indexes mean
            // the same star.
            var background = stars.Icon("run_star_off", 72);
            var lit = new Box(background.Node).Icon("run_star", 72);
            lit.Rect.AnchoredPosition = Vector2.Zero;
            result._StarBgs.Add(background);
            result._Stars.Add(lit);
        }
        var facts = body.Inset(8, 16);
        var timeRow = facts.Row(8);
        result._TimeTitle = timeRow.Text("Data.UI.Ingame.PlayTime", TextRole.Body, Alignment.MiddleLeft).Node;
        result._TimeValue = timeRow.Value("00:00", TextRole.Body, Alignment.MiddleRight);
        var killRow = facts.Row(8);
        killRow.Text("Data.UI.Ingame.Kills", TextRole.Body, Alignment.MiddleLeft);
        result._KillCount = killRow.Value("0", TextRole.Body, Alignment.MiddleRight);
        body.Heading("Data.UI.Ingame.Rewards", Alignment.MiddleCenter);
        // The grid sizes itself and its parent, so it sits in a holder of its own, the content of a clipped view
        // that the screen sizes to the rows it fills, up to a cap past which the rewards scroll.
        var slot = Box.Child(body.Node, "Rewards");
        Sizing.Element(slot).PreferredHeight = 144;
        var viewport = Box.Child(slot, "Viewport");
        UIRect.Of(viewport).Stretch();
        // Clear, but there, so that a drag between cells still reaches the scroll view.
        viewport.AddComponent<Image>().Color = Color.Clear;
        // Cuts off whatever reaches past the viewport, which is what hides the reward rows that
        // are scrolled out of view.
        viewport.AddComponent<Mask>();
        var view = viewport.AddComponent<ScrollView>();
        view.Vertical = true;
        view.Horizontal = false;
        result._RewardView = view;
        // The grid places its cells' centres from its left edge, one gap apart: the holder is as wide as four
        // cells and their gaps, centred, and moved half a cell right so the first cell starts at its edge.
        var holder = Box.Child(viewport, "Holder");
        var holderRect = UIRect.Of(holder);
        holderRect.AnchorMin = holderRect.AnchorMax = new Vector2(0.5f, 1);
        holderRect.Pivot = new Vector2(0.5f, 1);
        // This is the distance from one cell's centre to the next, the cell plus 16 of space, and
        // not the space alone.
        const float gap = ItemSlotTemplates.CellSize + 16;
        holderRect.SizeDelta = new Vector2(3 * gap + ItemSlotTemplates.CellSize, 144);
        holderRect.AnchoredPosition = new Vector2(ItemSlotTemplates.CellSize / 2, 0);
        var grid = ItemSlotTemplates.Grid(4, gap);
        // Rows, the room for the last row's count labels and a strip above the first, whose outline the clip
        // would otherwise cut; nothing more, so the view scrolls no further.
        const float top = 8;
        // The cell size cancels out: CellSize + 24 - (CellSize + 16) + 8 leaves 16 whatever the
        // cell measures.
        grid._SizeMargin = ItemSlotTemplates.CellSize + 24 - gap + top;
        grid.Node.SetParent(holder, keepWorldPlace: false);
        // Moves the grid down by the same strip that the margin above includes, so both must keep
        // using the one constant.
        UIRect.Of(grid.Node).AnchoredPosition = new Vector2(0, -top);
        // The scroll view moves the holder and the grid goes along as its child, so the holder's
        // height decides how far the view scrolls.
        view.Content = holderRect;
        // A run's rewards are one row of cells; the grid's material blocks belong to the inventory.
        foreach (var block in grid.Node.GetComponentsInChildren<UIMaterialGroup>(includeInactive: true))
            block.Node.SetActive(false);
        result._UIItemSlotGroup = grid;
        // In the grid's place when a run ends with nothing earned.
        result._NoRewards = body.Quiet("Data.UI.Ingame.NoRewards").Node;
        result._NoRewards.SetActive(false);
        result._ChapterRewardExp = Shown(body.Node, "ChapterRewardExp");
        result._ChapterRewardGold = Shown(body.Node, "ChapterRewardGold");
        var buttons = body.Row();
        result._BtDPS = buttons.Button("Data.UI.Ingame.DamageMeter", Tone.Secondary, "run_meter");
        result._BtOk = buttons.Button("Data.UI.Ingame.Confirm", Tone.Primary);
        body.Space(8);
        return result;
    }

    // ---- Pieces ----

    /// <summary>A dimmed popup on a canvas of its own, without a close mark: these screens are left by their buttons.</summary>
    static T Modal<T>(string name, int order, out Box body, out Label title, float width = Kit.PopupWidth) where T : Component, new()
    {
        var canvas = ScreenCanvas.Root(name, order);
        // Kit.Popup can only build a frame together with a screen component, so the type is passed
        // with an empty body callback; that component is removed below, and callers fill the body
        // through the out parameter.
        var popup = Kit.Popup<T>("", (_, _) => { }, width);
        popup.Node.SetParent(canvas.Node, keepWorldPlace: false);
        var frame = popup.Node.GetComponent<PopupFrame>()!;
        frame.CloseButton!.Node.SetActive(false);
        body = new Box(frame.Body!.Node);
        title = frame.Title!;
        // The screen's component lives on the canvas root, so showing the screen shows its canvas.
        var screen = canvas.Node.AddComponent<T>();
        // Removes only the component from the popup's node; the frame, body and title stay. It
        // goes at once, so no second T is left beneath the root for a component search to find.
        EngineObject.DestroyImmediate(popup);
        // Screens that do not derive from BaseUI have no canvas field to set here, and they are
        // passed over.
        if (screen is BaseUI ui)
            ui._MyCanvas = canvas;
        canvas.Node.SetActive(false);
        return screen;
    }

    /// <summary>An empty object that marks a reward kind as shown; it takes no room.</summary>
    static Node Shown(Node parent, string name)
    {
        var node = Box.Child(parent, name);
        Sizing.Element(node).IgnoreLayout = true;
        UIRect.Of(node).SizeDelta = Vector2.Zero;
        return node;
    }

    static Node HeaderTitle(Node header, string key, Color color)
    {
        // Both result titles get the same insets, so they cover each other exactly; the 88 on each
        // side keeps the text clear of the header's corners.
        var label = new Box(header).Title(key);
        label.Color = color;
        Sizing.Inset(label.Rect, new Thickness(88, 12, 88, 4));
        return label.Node;
    }

    static Box Band(Node parent, string name, float top, float height)
    {
        var node = Box.Child(parent, name);
        var rect = UIRect.Of(node);
        // Anchored along the parent's top edge, so top is negative downwards and the width is the
        // parent's less a margin on each side. A top of -Kit.Margin - 88 with a height of 48
        // covers 88 to 136 below the margin.
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(-2 * Kit.Margin, height);
        rect.AnchoredPosition = new Vector2(0, top);
        return new Box(node);
    }

    /// <summary>A dark pill with an icon and a row for its value, last among its children.</summary>
    static Box Chip(Box row, string icon, float width)
    {
        var node = Box.Child(row.Node, "Chip" + icon);
        Box.SlicedImage(node, "panel_inset").PointerTarget = false;
        Sizing.Fix(node, width, 60);
        Box.Arrange(node.AddComponent<HorizontalLayout>(), 4, new Thickness(8, 0, 16, 0), Alignment.MiddleLeft, expandWidth: false);
        var chip = new Box(node);
        chip.Icon(icon, 48);
        // Must stay the last child, since callers reach it with Children.Last(). It takes the
        // width left over: in a chip of 168, the padding of 24, the icon of 48 and the gap of 4
        // leave 92.
        var value = Box.Child(node, "Value");
        Box.Arrange(value.AddComponent<HorizontalLayout>(), 0, default, Alignment.MiddleCenter, expandWidth: false);
        Sizing.Element(value).FlexibleWidth = 1;
        return chip;
    }

    static void SlicedOn(Node node, string sprite)
    {
        // The node must already carry an Image, as an icon button's does here. White clears any
        // earlier tint so the sprite shows its own colours.
        var image = node.GetComponent<Image>()!;
        image.Sprite = KitSprites.Get(sprite);
        image.Type = ImageType.Sliced;
        image.Color = Color.White;
    }

    static Slider SliderOf(Gauge gauge)
    {
        var slider = gauge.Node.AddComponent<Slider>();
        // The gauge must have a fill. The fill is assigned before the value, so that setting the
        // value already has a rectangle to size.
        slider.FillRect = gauge.Fill!.Rect;
        slider.Interactable = false;
        slider.DisabledColor = Color.White;
        slider.Value = gauge.Value;
        return slider;
    }

    static UIGroup Flash(Node parent, string name, Color color)
    {
        var picture = ScreenCanvas.Picture(parent, name, "white");
        // A negative inset enlarges the picture by 400 on every side, so the flash still covers
        // the edges when the canvas is smaller than the display.
        Sizing.Inset(picture.Rect, new Thickness(-400));
        picture.Color = color;
        var group = picture.Node.AddComponent<UIGroup>();
        group.BlocksPointer = false;
        // Hidden twice over, by zero alpha and by the inactive node, so showing a flash means
        // activating the node and raising the alpha.
        group.Alpha = 0;
        picture.Node.SetActive(false);
        return group;
    }

    /// <summary>A row of owned-skill slots of one kind.</summary>
    static List<T> SlotRow<T>(Box parent, int count, Func<Node, float, T> slot)
    {
        var row = parent.Row(8, fill: false);
        var list = new List<T>();
        // The list keeps the order in which the slots stand in the row, so index 0 is the first
        // slot.
        for (var i = 0; i < count; i++)
            list.Add(slot(row.Node, 80));
        return list;
    }

    static UIRandomSelectedSkill Card(Box parent, float height)
    {
        var row = parent.Card(height, 16, 12);
        var card = row.Node.AddComponent<UIRandomSelectedSkill>();
        // The icon and the description both follow from the card's height: at 160 the icon is 136
        // and the description gets 60. A height near 100 would leave no room for the text.
        var frame = row.ItemFrame(2, "icon_scroll", size: height - 24);
        card._Icon = frame.Icon;
        var text = row.Column(4, Alignment.MiddleLeft).Flexible();
        var plateNode = Box.Child(text.Node, "NamePlate");
        var plate = Box.SlicedImage(plateNode, "badge");
        plate.PointerTarget = false;
        Sizing.Element(plateNode).PreferredHeight = 44;
        var name = new Box(plateNode).Value("", TextRole.Body, Alignment.MiddleLeft);
        Sizing.Inset(name.Rect, new Thickness(16, 0, 16, 0));
        card._NameBg = plate;
        card._Name = name;
        card._BGColors = [Palette.Green, Palette.Blue, Palette.Purple];
        var stars = text.Row(4, fill: false, Alignment.MiddleLeft);
        // All stars a skill can have are made up front; _StarOn and _StarOff are the two tints for
        // telling earned stars from missing ones.
        for (var i = 0; i < SkillIcons.MaxStars; i++)
            card._Stars.Add(stars.Icon("run_star", 24));
        card._StarOn = Color.White;
        card._StarOff = new Color(0.25f, 0.25f, 0.35f);
        // Shares the row with the stars and comes after them, so it stands to their right.
        var accept = stars.Icon("run_evolve", 28);
        card._AcceptMark = accept.Node;
        var desc = text.Value("", TextRole.Quiet, Alignment.UpperLeft);
        desc.Wrap = true;
        Sizing.Element(desc.Node).PreferredHeight = height - 100;
        card._Desc = desc;
        return card;
    }
}
