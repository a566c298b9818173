namespace Zor.UI;

/// <summary>The growth-fund popup's rows, redrawn after a claimed reward.</summary>
public interface IGrowthFoundPopup
{
    void RefeshData();
}

/// <summary>The monthly-pass popup, redrawn after a claimed daily reward.</summary>
public interface IMonthlyFeePopup
{
    void Refresh();
}
