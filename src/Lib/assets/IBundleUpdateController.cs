namespace Lib.Common.Engine.Asset;

/// <summary>The update screen a content-delivery service reports to; the packaged services never use one.</summary>
public interface IBundleUpdateController;
