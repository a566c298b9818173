using Lib.Zor.EnumType;
using Xunit.Abstractions;
using Zor.Client.Tests.Lobby.Top;
using Zor.Ingame;
using Zor.UI;

namespace Zor.Client.Tests.Battle.Play;

/// <summary>
/// Chapter 1 played from the lobby's Start to the lobby again, through input only: keys steer the hero and taps
/// choose cards and close screens. The bot sees what a player sees (where monsters, shots and drops are) and no more.
/// </summary>
public sealed class ChapterOneBotTests(ITestOutputHelper output)
{
    const double FrameSeconds = 1.0 / 30;

    [Fact]
    public async Task A_bot_that_dodges_and_collects_wins_chapter_one_on_most_seeds_and_is_paid_the_gold_its_hud_showed()
    {
        var outcomes = new List<Outcome>();
        foreach (var seed in new[] { 1, 2, 3, 4, 5 })
        {
            var outcome = await Play(seed, idle: false);
            output.WriteLine($"seed {seed}: {outcome}");
            outcomes.Add(outcome);
            Assert.Equal(outcome.HudGold, outcome.PaidGold);
        }
        Assert.True(outcomes.Count(static o => o.Won) >= 3, "won " + outcomes.Count(static o => o.Won) + " of " + outcomes.Count);
        // A run pays something once its first waves are through.
        Assert.All(outcomes, static o => Assert.True(o.PaidGold > 0));
    }

    [Fact]
    public async Task A_hero_who_stands_still_falls_in_the_first_waves()
    {
        var outcome = await Play(1, idle: true);
        output.WriteLine(outcome.ToString());
        Assert.False(outcome.Won);
        Assert.InRange(outcome.Wave, 0, 1);
        Assert.Equal(outcome.HudGold, outcome.PaidGold);
    }

    public readonly record struct Outcome(bool Won, int Wave, int Level, double Seconds, int HudGold, long PaidGold);

    async Task<Outcome> Play(int seed, bool idle)
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        var game = lobby.Game;
        Diorama.Rand.Seed(seed);
        var goldBefore = MyInfo.Instance.GetMoneyValue(MoneyType.Gold);
        var page = ZorGame.Main!.BattleUI!;
        lobby.Ui.Tap(page.BtBattle!);
        game.RunUntil(() => ZorGame.Main!.IngameLogic.OrNull()?.IsPlay == true, 30);
        var set = ZorGame.Main!;
        var bot = new Bot(set, lobby.Ui);
        var hudGold = 0;
        var won = false;
        var wave = 0;
        var level = 0;
        var seconds = 0.0;
        for (var frame = 0; frame < 12 * 60 * 30; frame++)
        {
            var result = set.IngameResult!;
            if (result.Node.ActiveInHierarchy)
            {
                hudGold = int.Parse(set.IngameOverray!._GainGoldText!.Text, System.Globalization.CultureInfo.InvariantCulture);
                won = result._WinTitle!.ActiveInHierarchy;
                wave = set.SpawnMgr!.curWave?.wave_no ?? -1;
                level = set.IngameLogic!.PlayerLv;
                seconds = set.SpawnMgr.curTime;
                bot.Release();
                game.Engine.Seconds(1);
                lobby.Ui.Tap(result._BtOk!);
                break;
            }
            if (!idle)
                bot.Act();
            else
                bot.TakeChoices();
            Diorama.Engine.Tick(FrameSeconds);
        }
        game.RunUntil(() => game.InLobby, 30);
        game.Engine.Seconds(2);
        var paid = MyInfo.Instance.GetMoneyValue(MoneyType.Gold) - goldBefore;
        return new Outcome(won, wave, level, seconds, hudGold, paid);
    }

    /// <summary>Steers away from what hurts and towards what is worth picking up; takes the first card offered.</summary>
    sealed class Bot(ZorManagerSet set, UiDriver ui)
    {
        readonly HashSet<Key> held = [];

        public void Act()
        {
            if (TakeChoices())
                return;
            Steer(Direction());
        }

        /// <summary>Taps the control if it is on top; a player whose tap lands on something else taps again later.</summary>
        void TryTap(Component control)
        {
            Vector2 point;
            try
            {
                point = UiDriver.AimAt(control);
            }
            catch (Xunit.Sdk.XunitException)
            {
                return;
            }
            ui.TapAt(point);
        }

        /// <summary>A card without the "new" mark ranks first: it grows a skill already held.</summary>
        static int Owned(UISelectSkillSlot card) => card._NewMark.OrNull()?.ActiveSelf == true ? 0 : 1;

        /// <summary>Answers whatever screen stands in the way; true when one did.</summary>
        public bool TakeChoices()
        {
            var select = set.IngameSkillSelect!;
            if (select.Node.ActiveInHierarchy)
            {
                Release();
                var card = select._SelectSkillSlots.Where(static c => c.Node.ActiveInHierarchy).OrderByDescending(Owned).FirstOrDefault();
                if (card != null)
                    TryTap(card._BtSelect!);
                else if (select._BtHealSlot!.Node.ActiveInHierarchy)
                    TryTap(select._BtHealSlot);
                else if (select._BtCancelSelect!.Node.ActiveInHierarchy)
                    TryTap(select._BtCancelSelect);
                return true;
            }
            var box = set.IngameSkillRandomBox!;
            if (box.Node.ActiveInHierarchy)
            {
                Release();
                if (box.IsResultShown && box._CloseBt!.Node.ActiveInHierarchy)
                    TryTap(box._CloseBt);
                else if (box._BtSkip!.Node.ActiveInHierarchy)
                    TryTap(box._BtSkip);
                return true;
            }
            var revival = set.IngameRevival!;
            if (revival.Node.ActiveInHierarchy)
            {
                Release();
                TryTap(revival._BtClose!);
                return true;
            }
            return false;
        }

        const float SafeDistance = 2.2f;

        readonly List<Vector3> threats = [];
        readonly List<Vector3> goods = [];

        /// <summary>
        /// Of sixteen headings and standing still, the one whose place half a second on lies farthest from harm,
        /// with a pull towards the nearest drop that decides between safe headings.
        /// </summary>
        Vector3 Direction()
        {
            var hero = set.CharMgr!.MyChar()!;
            var at = Flat(hero.GetPos());
            threats.Clear();
            goods.Clear();
            foreach (var mob in set.CharMgr!.GetRawList())
            {
                if (mob.isAvailable && mob.IsLive && mob.TeamID != hero.TeamID)
                    threats.Add(Flat(mob.GetPos()));
            }
            foreach (var shot in set.ProjMgr!.GetRawList())
            {
                if (shot.isAvailable && shot.teamID != hero.TeamID && shot.transform != null)
                    threats.Add(Flat(shot.transform.Position));
            }
            foreach (var item in set.DroptemMgr!.GetRawList())
            {
                if (item.isAvailable && item.visualObject != null)
                    goods.Add(Flat(item.visualObject.Position));
            }
            var drop = goods.Count == 0 ? (Vector3?)null : goods.MinBy(g => Vector3.DistanceSquared(g, at));
            var foe = threats.Count == 0 ? (Vector3?)null : threats.MinBy(t => Vector3.DistanceSquared(t, at));
            var best = Vector3.Zero;
            var bestScore = float.MinValue;
            for (var i = -1; i < 16; i++)
            {
                var heading = i < 0 ? Vector3.Zero : new Vector3(MathF.Cos(i * MathF.Tau / 16), 0, MathF.Sin(i * MathF.Tau / 16));
                var ahead = at + heading * 1.5f;
                var score = 0f;
                foreach (var threat in threats)
                {
                    var d = Vector3.Distance(ahead, threat);
                    if (d < SafeDistance)
                        score -= (SafeDistance - d) * (SafeDistance - d) * 10f;
                }
                // Gather what lies near; otherwise close on the nearest monster, facing it, for the weapon to reach it.
                if (drop is { } g && Vector3.Distance(g, at) < 15f)
                    score -= Vector3.Distance(ahead, g) * 1.5f;
                else if (foe is { } f)
                    score -= Vector3.Distance(ahead, f) * 0.7f;
                if (score > bestScore)
                {
                    bestScore = score;
                    best = heading;
                }
            }
            return best;
        }

        static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

        void Steer(Vector3 direction)
        {
            var want = new HashSet<Key>();
            if (direction.LengthSquared() > 0.01f)
            {
                var n = Vector3.Normalize(direction);
                if (n.X > 0.38f)
                    want.Add(Key.D);
                if (n.X < -0.38f)
                    want.Add(Key.A);
                if (n.Z > 0.38f)
                    want.Add(Key.W);
                if (n.Z < -0.38f)
                    want.Add(Key.S);
            }
            foreach (var key in held.Except(want).ToList())
            {
                Diorama.Input.PushKey(key, down: false);
                held.Remove(key);
            }
            foreach (var key in want.Except(held).ToList())
            {
                Diorama.Input.PushKey(key, down: true);
                held.Add(key);
            }
        }

        public void Release() => Steer(Vector3.Zero);
    }
}
