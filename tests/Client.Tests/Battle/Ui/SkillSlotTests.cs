/*
 * Checks how the skill-choice card, the owned-skill slots and the skill box turn a skill and its
 * level into sprites, stars, marks, texts and callbacks. A fresh instance is built for each test
 * case, so the constructor fills the static skill table that Data reads, and Dispose empties it
 * again. Each test creates a widget from a template, feeds it data and reads its nodes back. An
 * attack skill names its partner in the condition of its sixth level, so the partners set in the
 * constructor decide the expected links.
 */
using Zor.Client.Tests.Battle.View;
using Zor.EnumType;
using Zor.Ingame;
using Zor.Templates;
using Zor.UI;

namespace Zor.Client.Tests.Battle.Ui;

public sealed class SkillSlotTests : IDisposable
{
    /// <summary>
    /// Constants rather than fields, because attribute arguments such as those of InlineData must
    /// be known at compile time.
    /// </summary>
    const int Arrow = 11, Axe = 12, Nova = 13, Swift = 21, Might = 22;

    readonly ViewFixture view = new();
    readonly Canvas canvas = Kit.Canvas();

    /// <summary>
    /// The attack skills ask for six levels because the helper puts the partner condition on level
    /// 6 alone; with its default of five they would have no partner. The shared name Heal is why
    /// the text keys expected further down begin with Data.SkillData.Heal.
    /// </summary>
    public SkillSlotTests()
    {
        // Arrow evolves with Swift, Nova with Swift as well, Axe with Might.
        foreach (var skill in new[]
        {
            CameraAndMeterTests.Skill(Arrow, "Heal", levels: 6, acceptPartner: Swift),
            CameraAndMeterTests.Skill(Axe, "Heal", levels: 6, acceptPartner: Might),
            CameraAndMeterTests.Skill(Nova, "Heal", levels: 6, acceptPartner: Swift),
            CameraAndMeterTests.Skill(Swift, "Heal", SkillType.Assistant),
            CameraAndMeterTests.Skill(Might, "Heal", SkillType.Assistant),
        })
            ClientStaticData.SkillDatas[skill.Id] = skill;
    }

    public void Dispose()
    {
        // The table is static and would otherwise carry these skills into later tests.
        ClientStaticData.SkillDatas.Clear();
        view.Dispose();
    }

    static SkillData Data(int id) => ClientStaticData.SkillDatas[id]!;

    /// <summary>
    /// Results are compared by reference with Assert.Same, so loading a name twice has to give the
    /// same sprite object.
    /// </summary>
    static Sprite? Common(string name) => ZorResourceManager.LoadCommonSprite(name);

    UISelectSkillSlot Card() => SkillSlotTemplates.SelectCard(canvas.Node);

    /// <summary>
    /// Arrow at level 5 is the last step with stars; at level 6 the stars drop to 0, the max mark
    /// replaces the level root and the frame widens from 155 to 200.
    /// </summary>
    [Theory]
    [InlineData(Arrow, 1, "skillslot_normal", 1, true, false, 155)]
    [InlineData(Arrow, 5, "skillslot_normal", 5, false, false, 155)]
    [InlineData(Arrow, 6, "skillslot_accept", 0, false, true, 200)]
    [InlineData(Swift, 3, "skillslot_assistant", 3, false, false, 155)]
    public void A_card_shows_its_level_in_stars_until_the_skill_evolves(int id, int level, string background, int stars, bool isNew, bool max, float frame)
    {
        var card = Card();
        var picked = 0;
        card.SetData([Data(Arrow), Data(Axe)], Data(id), level, skill => picked = skill);
        Assert.Same(Common(background), card._SkillSlotBG!.Sprite);
        // ActiveInHierarchy takes the parents into account, so a star beneath a hidden root is not
        // counted, whatever its own flag says.
        Assert.Equal(stars, card._Stars.Count(star => star.ActiveInHierarchy));
        Assert.Equal((isNew, max, !max), (card._NewMark!.ActiveSelf, card._MaxLevel!.ActiveSelf, card._LevelRoot!.ActiveSelf));
        Assert.Equal(frame, card._SkillIconBG!.Rect.Size.X);
        Assert.Equal(card._BGColors[id == Swift ? 0 : max ? 2 : 1], card._NameBG!.Color);
        card._BtSelect!.Click();
        Assert.Equal(id, picked);
    }

    [Fact]
    public void An_assistant_card_shows_the_attack_skills_it_evolves_and_an_attack_card_shows_none()
    {
        var card = Card();
        card.SetData([Data(Arrow), Data(Axe), Data(Nova)], Data(Swift), 1, _ => { });
        Assert.True(card._Accept!.ActiveSelf);
        // Arrow and Nova evolve with Swift and take the first two icons; Axe needs Might, so the
        // third icon stays off.
        Assert.Equal([true, true, false], card._AcceptIcons.Select(icon => icon.Node.ActiveSelf));
        card.SetData([Data(Arrow), Data(Axe), Data(Nova)], Data(Arrow), 1, _ => { });
        Assert.False(card._Accept.ActiveSelf);
    }

    [Fact]
    public void A_new_card_lights_the_link_mark_of_its_owned_partner_by_its_place_in_the_owned_order()
    {
        var normal = Enumerable.Range(0, 3).Select(_ => SkillSlotTemplates.SelectedSlot(canvas.Node)).ToList();
        var assistant = Enumerable.Range(0, 3).Select(_ => SkillSlotTemplates.SelectedSlot(canvas.Node)).ToList();
        // The values are not positions: Swift has the value 3 but is the second entry, so the slot
        // at index 1 must light. Changing the order of these entries changes the expected slots.
        var ownedNormal = new Dictionary<int, int> { [Axe] = 2, [Nova] = 1 };
        var ownedAssistant = new Dictionary<int, int> { [Might] = 1, [Swift] = 3 };
        var card = Card();

        card.SetData([], Data(Arrow), 1, _ => { });
        card.SetAcceptLink(normal, assistant, ownedNormal, ownedAssistant);
        Assert.True(card._GrAcceptLink!.ActiveSelf);
        Assert.Equal([false, true, false], assistant.Select(slot => slot._GrAcceptLink!.ActiveSelf));

        // Switched off by hand because the closing check wants no lit mark in either row, and this
        // one would still be on.
        assistant[1].SetAcceptLink(false);
        card.SetData([], Data(Swift), 1, _ => { });
        card.SetAcceptLink(normal, assistant, ownedNormal, ownedAssistant);
        Assert.Equal([false, true, false], normal.Select(slot => slot._GrAcceptLink!.ActiveSelf));

        normal[1].SetAcceptLink(false);
        // At level 2 the card is no longer new, so the same owned partner lights nothing.
        card.SetData([], Data(Arrow), 2, _ => { });
        card.SetAcceptLink(normal, assistant, ownedNormal, ownedAssistant);
        Assert.False(card._GrAcceptLink.ActiveSelf);
        Assert.DoesNotContain(normal.Concat(assistant), slot => slot._GrAcceptLink!.ActiveSelf);
    }

    [Fact]
    public void Owned_slots_show_the_skill_its_evolution_the_heal_or_nothing()
    {
        var simple = SkillSlotTemplates.SimpleSlot(canvas.Node);
        var slot = simple._SkillSlot!;
        simple.SetData(Data(Arrow), 3, null);
        Assert.Same(Common("skillslot_normal"), slot._IconBG!.Sprite);
        Assert.Equal(3, simple._Stars.Count(star => star.ActiveInHierarchy));
        simple.SetData(Data(Arrow), 6, null);
        Assert.Same(Common("skillslot_accept"), slot._IconBG.Sprite);
        Assert.Equal((false, true), (simple._LevelRoot!.ActiveSelf, simple._MaxLevel!.ActiveSelf));
        simple.SetHeal();
        Assert.Same(Common("SkillData_Heal"), slot._Icon!.Sprite);
        Assert.Equal((false, false), (simple._LevelRoot.ActiveSelf, simple._MaxLevel.ActiveSelf));
        slot.SetEmpty();
        Assert.Same(Common("skillslot_None"), slot._IconBG.Sprite);
        Assert.False(slot._Icon.Node.ActiveSelf);
        simple.SetEmpty();
        Assert.False(slot.Node.ActiveSelf);

        // The slot's own node is still off after SetEmpty, so the checks read ActiveSelf, which
        // ignores the parents.
        slot.SetArtifactData(Data(Might));
        Assert.Equal((true, false), (slot._ArtifactPanel!.ActiveSelf, slot._SkillPanel!.ActiveSelf));
        slot.SetArtifactEmpty();
        Assert.False(slot._ArtifactIcon!.Node.ActiveSelf);
    }

    [Fact]
    public void In_a_run_a_tapped_slot_hands_its_texts_to_its_callback_and_one_without_a_callback_does_nothing()
    {
        UISelectedSkillSlot.InBattle = static () => true;
        try
        {
            var slot = SkillSlotTemplates.SelectedSlot(canvas.Node, 120);
            var shown = new List<(string Name, string Desc)>();
            view.Engine.Frames(1);
            slot.SetSkillData(Data(Arrow), 6);
            // No callback is set yet, so this tap must add nothing; the list ends with two entries
            // for three taps.
            view.Ui.Tap(slot._ToolTipBt!);
            slot.SetCallBack((_, name, desc) => shown.Add((name, desc)));
            view.Ui.Tap(slot._ToolTipBt!);
            // New skill data keeps the callback, and the next tap reports the level 2 description
            // instead of the evolved text.
            slot.SetSkillData(Data(Arrow), 2);
            view.Ui.Tap(slot._ToolTipBt!);
            Assert.Equal(
                [("Data.SkillData.Heal.Accept", "Data.SkillData.Heal.Accept.Desc"), ("Data.SkillData.Heal", "Data.SkillData.Heal.Desc.Level_2")],
                shown);
        }
        finally
        {
            // The delegate is static and outlives the test, so the check for a running game is put
            // back even when an assertion fails.
            UISelectedSkillSlot.InBattle = static () => ZorGame.Main.OrNull()?.IngameLogic.OrNull()?.IsPlay == true;
        }
    }

    [Fact]
    public void The_skill_box_slots_stay_upright_while_the_box_shakes()
    {
        var box = EngineObject.Instantiate(Templates.Battle.IngameScreenTemplates.RandomBox());
        box.Node.SetActive(true);
        box._Box!.LocalRotation = Rotation.Euler(0, 0, 6);
        view.Engine.Frames(1);
        // The dot product with the identity is the cosine of half the angle. A slot tilted 6
        // degrees with the box would give about 0.9986 and fail.
        Assert.All(box._SkillSlots, slot => Assert.True(Quaternion.Dot(slot.Node.Rotation, Quaternion.Identity) > 0.9999f));

        box._SkillSlots[0].SetData(Data(Arrow), 2);
        Assert.Equal(Data(Arrow), box._SkillSlots[0]._SelectedSkillSlot!.skillData);
    }
}
