/// <summary>Marks a button that belongs to a window and is switched with it.</summary>
public class GameWindowChildButton : GameWindowChild
{
}
