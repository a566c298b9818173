namespace Lib.Common.StaticInfo;

/// <summary>A key-value record; the table files it under its key.</summary>
public interface IKeyValueData<out T>
{
    T Key { get; }
}

/// <summary>A record checked after every table has loaded; on false it has written its reason into the log.</summary>
public interface IVerifiable
{
    bool Verify(ref string log);
}

/// <summary>A record completed after its check.</summary>
public interface IPostProcessable
{
    void PostProcess();
}

public interface IHasName
{
    Locale.Locale Name { get; }
}

public interface IHasComment
{
    string Comment { get; }
}

public interface IHasPeriod
{
    void PeriodInit();

    void PeriodReset();

    void PeriodOverride(DateTime start, DateTime end);

    bool InPeriod(DateTime dateTime);
}
