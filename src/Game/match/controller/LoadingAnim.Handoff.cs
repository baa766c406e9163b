/// <summary>The spinner's hand-off to the scene that runs play.</summary>
public partial class LoadingAnim
{
    /// <summary>The running match takes the spinner, else the running practice; with neither nothing happens.</summary>
    partial void HandToRunningScene()
    {
        if (Game.Instance is { } game)
        {
            game.BgLoaded(this);
        }
        else if (PratciseGame.Instance is { } practice)
        {
            practice.BgLoaded(this);
        }
    }
}
