/*
 * Takes pictures of the run's screens, each over the showcase battle and each in English and
 * Korean. A test passes ShootRun a callback that opens and fills one screen; ShootRun calls Shoot
 * once per language, and the build step first runs RunScreensOverBattle, then the callback. All of
 * that happens on the window's thread, while the test thread waits. Sample skills and their locale
 * rows are made up here, and the two must agree on names. The interface, the static tables and the
 * asset bundles are shared state, so they are set up before a picture and cleared afterwards.
 */
using Lib.Common.Engine.Asset;
using Lib.Common.Locale;
using Lib.Zor.Model.Common;
using Zor.EnumType;
using Zor.Ingame;
using Zor.Templates;
using Zor.Templates.Battle;
using Zor.UI;
using Zor.Window.Tests.Showcase;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.Window.Tests;

/// <summary>The run's screens over a crowded battlefield, in both languages, saved for a look at them.</summary>
public sealed partial class WindowTests
{
    /// <summary>Skills to show on the cards: the table's names and texts come with the skills, these stand in.</summary>
    static readonly (int Id, string Name, SkillType Type, int Levels, string English, string Korean, string Desc, string KoreanDesc)[] sampleSkills =
    [
        (9101, "SampleArc", SkillType.Normal, 6, "Chain Spark", "연쇄 번개", "Lightning leaps between up to 4 foes", "번개가 적 최대 4명에게 튕깁니다"),
        (9102, "SampleRing", SkillType.Normal, 6, "Frost Ring", "서리 고리", "A ring of ice slows every foe it touches", "얼음 고리가 닿은 적을 느리게 합니다"),
        (9103, "SampleBoots", SkillType.Assistant, 5, "Swift Boots", "신속의 장화", "Move speed +10%", "이동 속도 +10%"),
        (9104, "SampleRelic", SkillType.Artifact, 1, "Old Compass", "낡은 나침반", "Experience crystals are drawn in from further away", "더 먼 곳의 경험치 크리스탈도 끌어당깁니다"),
    ];

    const string BossId = "SampleBoss";

    /// <summary>
    /// Builds the battle and a filled HUD, and returns the screens for the caller to open one. The
    /// order matters: locale and bundle sources must be in place before the templates are
    /// instantiated, and the showcase must be built before its canvases can be removed.
    /// </summary>
    static UIIngameScreens RunScreensOverBattle(SystemLanguage language)
    {
        PrepareInterface(language);
        ZorAssetBundleManager.Use(new StreamingAssetBundleService(KitSprites.ContentRoot));
        // The tables load for the first language and are reused for the second, since ShootRun
        // drops them only after both pictures.
        if (!Lib.Zor.StaticInfo.StaticInfo.Instance.Inited)
            ShippedContent.Drain(Lib.Zor.StaticInfo.StaticInfo.Instance.Init("data/json:", true));
        // Locale data in the same key,value form as the files. SampleArc with 6 levels yields 9
        // rows: its name, two Accept rows and Level_1 to Level_6. The texts are written without
        // quotes, so a comma in a sample would be read as a column break.
        var rows = new System.Text.StringBuilder("key,value\n");
        foreach (var s in sampleSkills)
        {
            var korean = language == SystemLanguage.Korean;
            rows.Append($"Data.SkillData.{s.Name},{(korean ? s.Korean : s.English)}\n");
            rows.Append($"Data.SkillData.{s.Name}.Accept,{(korean ? "극대화 " + s.Korean : "Grand " + s.English)}\n");
            rows.Append($"Data.SkillData.{s.Name}.Accept.Desc,{(korean ? "진화한 스킬: 위력이 두 배가 됩니다" : "Evolved: twice the power")}\n");
            for (var level = 1; level <= s.Levels; level++)
                rows.Append($"Data.SkillData.{s.Name}.Desc.Level_{level},{(korean ? s.KoreanDesc : s.Desc)}\n");
        }
        rows.Append($"Data.WaveMob.{BossId}.Name,{(language == SystemLanguage.Korean ? "슬라임 왕" : "Slime King")}\n");
        // Must follow PrepareInterface, which initialises the locale manager and adds the
        // language's own file.
        LocaleManager.Instance.AddLocaleData(rows.ToString());
        ShowcaseScene.Build();
        // Removes the showcase's own interface so only the run's screens lie over the battle.
        // ToList takes a copy first, because destroying a root changes the set being walked.
        foreach (var root in Scenes.AllRoots().ToList())
            if (root.GetComponent<Canvas>() != null)
                EngineObject.DestroyImmediate(root);
        var screens = EngineObject.Instantiate(IngameScreenTemplates.Screens());
        var hud = screens._Overray!;
        hud.SetVisible(true);
        hud.SetStage(false, 10);
        hud.SetWave(1, 2, 60, 2);
        hud.SetKillCountNormal(23);
        hud.SetKillCountElite(1);
        hud.SetLevel(4);
        hud.SetExpAmount(0.62f);
        hud._TxtTimeMin!.Text = "03";
        // The clock's two labels are written directly, so the picture shows 03 and 27 however long
        // the scene has been running.
        hud._TxtTimeSec!.Text = "27";
        hud._GainGoldText!.Text = "1,240";
        return screens;
    }

    /// <summary>
    /// Makes a new SkillData on each call. The level entries are blank: only their number matters
    /// here, and the texts come from the locale rows that carry the same Name.
    /// </summary>
    static SkillData Sample(int index)
    {
        var s = sampleSkills[index];
        return new SkillData { Id = s.Id, Name = s.Name, SkillType = s.Type, Levels = Enumerable.Range(0, s.Levels).Select(_ => new LevelData()).ToArray() };
    }

    /// <summary>
    /// Fills the owned skills on the choice screens: levels 3 and 1 in the normal slots and 2 in
    /// the assistant slot. The lists must already hold at least two and one slots.
    /// </summary>
    static void FillOwned(List<UISelectedSkillSlot> normal, List<UISelectedSkillSlot> assistant)
    {
        normal[0].SetSkillData(Sample(0), 3);
        normal[1].SetSkillData(Sample(1), 1);
        assistant[0].SetSkillData(Sample(2), 2);
    }

    /// <summary>
    /// The same three skills and levels for the pause screen, whose slots also take the handler
    /// that shows a tool tip.
    /// </summary>
    static void FillOwned(List<UISimpleSkillSlot> normal, List<UISimpleSkillSlot> assistant, Action<UIRect, string, string> toolTip)
    {
        normal[0].SetData(Sample(0), 3, toolTip);
        normal[1].SetData(Sample(1), 1, toolTip);
        assistant[0].SetData(Sample(2), 2, toolTip);
    }

    static IReadOnlyList<SkillData> SampleAttacks => [Sample(0), Sample(1)];

    void ShootRun(string name, Action<UIIngameScreens> show) => ShootRun(name, 0.8, show);

    /// <summary>
    /// Waits the given seconds of real time before each picture. The name "hud" becomes
    /// uibase-run-hud-en.png and uibase-run-hud-ko.png, as Shoot adds the prefix.
    /// </summary>
    void ShootRun(string name, double seconds, Action<UIIngameScreens> show)
    {
        foreach (var language in new[] { SystemLanguage.English, SystemLanguage.Korean })
        {
            Shoot($"run-{name}-{(language == SystemLanguage.Korean ? "ko" : "en")}", () => show(RunScreensOverBattle(language)), elapsed => elapsed > seconds);
        }
        // Later tests must not inherit these tables or this bundle service. It comes after the
        // loop so that both languages share one load.
        Lib.Zor.StaticInfo.StaticInfo.UnInit();
        ZorAssetBundleManager.Use(null);
    }

    [WindowFact]
    public void Screen_the_run_hud_over_a_crowd()
    {
        // The HUD is already filled by RunScreensOverBattle, so the callback only makes sure that
        // time runs.
        ShootRun("hud", _ => Time.TimeScale = 1);
        // Taken at the first pulse of the warning.
        ShootRun("boss", 0.35, screens =>
        {
            // The id has to be BossId, because the boss's name is looked up among the locale rows
            // added under it.
            screens._Overray!.ShowBossGauge(true, new WaveMob { mob_id = BossId, mob_grade = 2 });
            BarValue.Set(screens._Overray._BossHpBar, 0.45f);
            screens._Overray.ShowBossWarning();
        });
    }

    [WindowFact]
    public void Screen_the_level_up_choice_and_the_artifact_choice()
    {
        // The cards show three cases: a middle level (4 of 6), the last level (6 of 6) and a first
        // level. The screen is filled by hand, so the buttons and labels that don't belong to this
        // choice are switched off here.
        ShootRun("levelup", screens =>
        {
            var select = screens._SkillSelect!;
            select.SetVisible(true);
            select._TitleText!.SetLocale("Data.UI_Ingame_SkillSelect.Name");
            select._BtCancelSelect!.Node.SetActive(false);
            select._BtHealSlot!.Node.SetActive(false);
            // The count and its label are separate, so both are set to keep them in step.
            select.rerollCount = 2;
            select._RerollCount!.Text = "2";
            FillOwned(select._NormalSkillSlots, select._AssistantSkillSlots);
            select._ArtifactName!.Node.SetActive(false);
            select._ArtifactDesc!.Node.SetActive(false);
            select._SelectSkillSlots[0].SetData(SampleAttacks, Sample(0), 4, _ => { });
            select._SelectSkillSlots[1].SetData(SampleAttacks, Sample(1), 6, _ => { });
            select._SelectSkillSlots[2].SetData(SampleAttacks, Sample(2), 1, _ => { });
            foreach (var card in select._SelectSkillSlots)
                card.Node.SetActive(true);
        });
        ShootRun("artifact", screens =>
        {
            var select = screens._SkillSelect!;
            select.SetVisible(true);
            select._TitleText!.SetLocale("Data.UI_Ingame_ArtifactSkillSelect.Name");
            select._SelectText!.SetLocale("Data.UI_Ingame_ArtifactSkillSelect.Text");
            select._BtReroll!.Node.SetActive(false);
            select._BtHealSlot!.Node.SetActive(false);
            FillOwned(select._NormalSkillSlots, select._AssistantSkillSlots);
            select._ArtifactName!.Node.SetActive(false);
            select._ArtifactDesc!.Node.SetActive(false);
            // An artifact choice offers a single card, so only the first slot is filled and
            // switched on.
            select._SelectSkillSlots[0].SetArtifactData(Sample(3), _ => { });
            select._SelectSkillSlots[0].Node.SetActive(true);
        });
    }

    [WindowFact]
    public void Screen_the_skill_box_result_and_the_pause()
    {
        // Given twice the usual wait, since the picture is meant to show the box after its end
        // animation.
        ShootRun("skillbox", 1.6, screens =>
        {
            var box = screens._RandomBox!;
            box.SetVisible(true);
            box.SetData([], [], 3);
            // The samples aren't in the skill table, so they are put on the slots the box filled.
            foreach (var (slot, (skill, level)) in new[] { (0, (0, 2)), (1, (2, 1)), (2, (1, 6)) })
            {
                box._SkillSlots[slot].SetData(Sample(skill), level);
                box._RandomSkillResult!._RandomSelectedSkills[slot].SetSkill(Sample(skill), level);
            }
            box.healValue = 0;
            // Played last, after the samples have replaced what SetData left on the slots.
            box.PlayEndAni();
        });
        ShootRun("pause", screens =>
        {
            var pause = screens._Pause!;
            pause.SetVisible(true);
            FillOwned(pause._NormalSkillSlots, pause._AssistantSkillSlots, pause.OnShowToolTip);
            pause._ArtifactSkillSlot!.SetArtifactData(Sample(3));
            // Opens the tip through the same handler the slots were given. Level 3 matches the
            // level FillOwned put on that first slot.
            pause.OnShowToolTip(UIRect.Of(pause._NormalSkillSlots[0].Node), Sample(0).LocaleName.Key!, Sample(0).Desc(3).Key!);
        });
        // The quit question is shown over the pause screen, so both are made visible.
        ShootRun("quit", screens =>
        {
            screens._Pause!.SetVisible(true);
            screens._Popup!.SetVisible(true);
        });
    }

    [WindowFact]
    public void Screen_the_revival_and_the_results()
    {
        ShootRun("revival", screens =>
        {
            var revival = screens._Revival!;
            // The counts are set before Show so that they are there when the screen opens.
            revival.RemainAdsRevivalCount = 1;
            revival.RemainDiaRevivalCount = 3;
            revival.DiaRevivalAmount = 0;
            revival.Show();
        });
        ShootRun("win", screens =>
        {
            var result = screens._Result!;
            result.SetResult(ResultKind.WIN, 412, 283.2f, 1, 9);
            result.SetResultItem(new RewardModel
            {
                Exp = 320,
                Monies = [new Rdb.Money(1, Lib.Zor.EnumType.MoneyType.Gold, 1240), new Rdb.Money(1, Lib.Zor.EnumType.MoneyType.Dia, 30)],
            });
        });
        ShootRun("lose", screens =>
        {
            var result = screens._Result!;
            result.SetResult(ResultKind.LOOSE, 128, 95f, 1, 3);
            // A long run's haul: more cells than the screen shows at once.
            string[] keys = ["Eq_Weapon_EC", "Eq_Weapon_DB", "Eq_Chest_01", "Eq_Chest_02", "Eq_Chest_03", "Eq_Weapon_MS", "Eq_Weapon_TH", "Eq_Weapon_WS", "Eq_Weapon_FC", "Eq_Chest_S01"];
            // Exp, one kind of money, ten pieces of equipment and two materials make up the haul.
            // Serials run from 1 to 10, so no two pieces share one.
            result.SetResultItem(new RewardModel
            {
                Exp = 35,
                Monies = [new Rdb.Money(1, Lib.Zor.EnumType.MoneyType.Gold, 372)],
                Equipments = [.. keys.Select(static (key, i) => new Rdb.Equipment { Key = key, Serial = (uint)i + 1, Level = 1 })],
                Materials = [new Rdb.Material { Key = "mt_Scroll_Weapon", Count = 3 }, new Rdb.Material { Key = "mt_Scroll_Chest", Count = 1 }],
            });
        });
        // Fallen in the first wave: nothing earned, and the screen says so.
        ShootRun("lose-empty", screens =>
        {
            var result = screens._Result!;
            result.SetResult(ResultKind.LOOSE, 9, 21f, 1, 0);
            result.SetResultItem(new RewardModel());
        });
    }
}
