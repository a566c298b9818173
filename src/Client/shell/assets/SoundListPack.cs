namespace Zor;

/// <summary>The sound list: clip keys to asset names of the "sound" bundle, in three groups sharing one key space.</summary>
public record struct SoundListPack(ClipName[]? EffectSnd, ClipName[]? BGM, ClipName[]? UIsnd);

/// <summary>One entry of the sound list: the key the code plays and the clip's asset name.</summary>
#pragma warning disable IDE1006, SA1313 // The file's member names.
public record struct ClipName(string key, string path);
#pragma warning restore IDE1006, SA1313
