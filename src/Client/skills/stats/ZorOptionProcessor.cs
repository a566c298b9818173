using Lib.Common.Engine;
using Lib.Zor.Model.StaticData;

namespace Zor.OptionStat;

/// <summary>
/// The registries from option name to handler, filled once per process when the first stat manager starts. Names
/// in neither registry have no effect; the dummy names are also known to be harmless.
/// </summary>
public sealed class ZorOptionProcessor : SingletonBehaviour<ZorOptionProcessor>
{
    readonly Dictionary<string, OptionProcess> optionProc_Add = new(StringComparer.Ordinal);
    readonly Dictionary<string, OptionProcess> optionProc_Rise = new(StringComparer.Ordinal);
    readonly HashSet<string> optionProc_Dummy = new(StringComparer.Ordinal);

    public bool IsBound { get; private set; }

    /// <summary>Nothing to set up on waking: the registries are filled by <see cref="BindAll"/> when the first stat manager starts.</summary>
    protected override void Init() { }

    /// <summary>Binds every name of <see cref="OptionBindings.All"/> and the dummies; later calls do nothing.</summary>
    public void BindAll(IEnumerable<string> dummyOpts)
    {
        if (IsBound)
            return;
        foreach (var binding in OptionBindings.All)
        {
            if (binding.Pass == OptionPass.Add)
                RegisterProcAdd(binding.Name, binding.Process);
            else
                RegisterProcRise(binding.Name, binding.Process);
        }
        foreach (var name in dummyOpts)
            RegisterProcDummy(name);
        IsBound = true;
    }

    public void RegisterProcAdd(string key, OptionProcess process) => Register(optionProc_Add, "Add", key, process);

    public void RegisterProcRise(string key, OptionProcess process) => Register(optionProc_Rise, "Rise", key, process);

    public void RegisterProcDummy(string key) => optionProc_Dummy.Add(key);

    public OptionProcess? GetAddProc(string? opt) => opt is not null && optionProc_Add.TryGetValue(opt, out var process) ? process : null;

    public OptionProcess? GetRiseProc(string? opt) => opt is not null && optionProc_Rise.TryGetValue(opt, out var process) ? process : null;

    /// <summary>Bound in a registry or accepted as a dummy.</summary>
    public bool IsKnown(string? opt) =>
        opt is not null && (optionProc_Add.ContainsKey(opt) || optionProc_Rise.ContainsKey(opt) || optionProc_Dummy.Contains(opt));

    /// <summary>
    /// <paramref name="result"/> becomes a copy of <paramref name="src"/> (never changed) with every option's Add
    /// handler applied in list order, then every option's Rise handler, so raises work on the summed values.
    /// </summary>
    public void ApplyOptions(ref PlayerStat result, PlayerStat src, List<OptInfo> options, OptionContext context)
    {
        result = src.Clone();
        foreach (var option in options)
            GetAddProc(option.opt)?.Invoke(ref result, option, context);
        foreach (var option in options)
            GetRiseProc(option.opt)?.Invoke(ref result, option, context);
    }

    static void Register(Dictionary<string, OptionProcess> registry, string pass, string key, OptionProcess process)
    {
        if (!registry.TryAdd(key, process))
            throw new InvalidOperationException("[ZorOptionProcessor] " + key + " is bound twice in the " + pass + " registry.");
    }
}
