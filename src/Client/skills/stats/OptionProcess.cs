using Lib.Zor.Model.StaticData;

namespace Zor.OptionStat;

/// <summary>Changes the stat being built from one option row.</summary>
public delegate void OptionProcess(ref PlayerStat stat, OptInfo info, OptionContext context);
