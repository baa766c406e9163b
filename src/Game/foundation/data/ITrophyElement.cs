/// <summary>
/// What the trophy data needs of a trophy's element in the trophy room: its title. The trophy room's
/// element component implements it.
/// </summary>
public interface ITrophyElement
{
    string Title { get; }
}
