namespace Zor;

/// <summary>The loading scene's calls into the client tables and the screen metrics; tests replace them.</summary>
public class LoadingSteps
{
    public const string ClientTablesPath = "cdata/json:";

    public static LoadingSteps Current { get; set; } = new();

    /// <summary>Dots per inch of the screen; the desktop window reports none, so a phone's typical figure.</summary>
    public virtual float ScreenDpi => 160;

    /// <summary>Each table reads its own file under <see cref="ClientTablesPath"/>; a path given here would become every table's file name.</summary>
    public virtual void LoadClientTables()
    {
        Ingame.ClientStaticData.Init(null);
        OptionStat.ZorStatManager.UseClientConfig(ZorClientConfig.Data);
    }
}
