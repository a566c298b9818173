namespace Lib.Common.Engine.Asset;

/// <summary>How far a bundle download has got: counts and bytes in total and done, bytes of running downloads.</summary>
public sealed class BundleUpdateProgressInfo(BundleUpdateProgressInfo.CountAndSize total)
{
    public CountAndSize Total { get; } = total;

    public CountAndSize Completed { get; set; }

    public long InProgressSize { get; set; }

    public string? Error { get; set; }

    public readonly record struct CountAndSize(int Count, long Size);
}
