/// <summary>One log line as a record: time, type, level and text.</summary>
[Serializable]
public sealed class LogJSON
{
    public string t = "";
    public string tm = "";
    public string l = "";
    public string s = "";
}
