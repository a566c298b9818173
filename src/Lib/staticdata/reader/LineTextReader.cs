namespace Lib.Common.StaticInfo.Reader;

/// <summary>A plain file as lines; "\n", "\r" and "\r\n" end a line, and a final line end adds no empty line.</summary>
public class LineTextReader : TextReader<List<string>>
{
    string _path = "";

    public override void Init(string path) => _path = path;

    public override List<string> Read()
    {
        var lines = new List<string>();
        using var reader = new StringReader(ReadContents(_path));
        while (reader.ReadLine() is { } line)
            lines.Add(line);
        return lines;
    }

    public override Task<List<string>> ReadAsync() => Task.FromResult(Read());

    public HashSet<string> ReadAsHashSet() => [.. Read()];
}
