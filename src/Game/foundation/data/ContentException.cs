/// <summary>Damaged game data: names the file and the record, so that the program can say what to mend before it stops.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, string record, string problem)
        : base($"{file}: {record}: {problem}")
    {
        File = file;
        Record = record;
    }

    public string File { get; }

    public string Record { get; }
}
