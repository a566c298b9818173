using Zor.Ingame;
using Zor.Manager;
using Zor.UI;

namespace Zor.Benchmarks;

/// <summary>
/// Plays a run as a player who clicks without looking: takes the first card offered, skips the box openings and
/// leaves the hero where it stands. Between its screens the run goes at <see cref="Speed"/> times its pace, the
/// game's own time scale, which its clocks, spawns and steps all follow; the screens that stop time still stop it.
/// </summary>
static class RunPlayer
{
    public const float FastSpeed = 4f;

    /// <summary>How many times its pace the run goes between its screens; 1 for a player's pace.</summary>
    public static float Speed { get; set; } = FastSpeed;

    public static ZorManagerSet? Set => ZorGame.Main.OrNull();

    public static bool Playing => GameManager.Instance.OrNull() is { CurGameState: GameState.Ingame } && Set.OrNull()?.IngameLogic.OrNull()?.IsPlay == true;

    public static ZorChar? Hero => Set.OrNull()?.CharMgr.OrNull()?.MyChar();

    /// <summary>Answers the card choice and the box opening, and speeds time up while none is shown; true while one is.</summary>
    public static bool Act()
    {
        if (Set is not { } set)
            return false;
        if (set.IngameSkillSelect.OrNull() is { } select && select.Node.ActiveInHierarchy)
        {
            var card = select._SelectSkillSlots.FirstOrDefault(static c => c.Node.ActiveInHierarchy);
            if (card != null)
                card._BtSelect.OrNull()?.Click();
            else if (select._BtHealSlot.OrNull() is { } heal && heal.Node.ActiveInHierarchy)
                heal.Click();
            else
                select._BtCancelSelect.OrNull()?.Click();
            return true;
        }
        if (set.IngameSkillRandomBox.OrNull() is { } box && box.Node.ActiveInHierarchy)
        {
            if (box.IsResultShown && box._RandomSkillResult.OrNull() is { } result && result._CloseBt.OrNull() is { } close && close.Node.ActiveInHierarchy)
                close.Click();
            else
                box._BtSkip.OrNull()?.Click();
            return true;
        }
        // A screen that stops time sets it to 0 and back to 1 on closing.
        if (Time.TimeScale != 0f && Time.TimeScale != Speed)
            Time.TimeScale = Speed;
        return false;
    }

    /// <summary>Keeps the hero at full health: a player who is never hit.</summary>
    public static void Spare()
    {
        if (Hero is { IsLive: true } hero)
            hero.SetHp(hero.GetMaxHp());
    }

    /// <summary>
    /// Ends the run by the hero's death, declining the revival, and leaves the result for the lobby; true once
    /// the lobby is loading.
    /// </summary>
    public static bool Finish()
    {
        if (Set is not { } set)
            return false;
        if (set.IngameResult.OrNull() is { } result && result.Node.ActiveInHierarchy)
        {
            result._BtOk.OrNull()?.Click();
            return GameManager.Instance.OrNull() is { CurGameState: GameState.Lobby };
        }
        if (set.IngameRevival.OrNull() is { } revival && revival.Node.ActiveInHierarchy)
        {
            revival._BtClose.OrNull()?.Click();
            return false;
        }
        if (Act())
            return false;
        if (Hero is { IsLive: true } hero)
            hero.SetHp(-1);
        return false;
    }
}
