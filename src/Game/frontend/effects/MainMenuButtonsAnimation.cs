/*
 * Every button's animation is fired through one Animator trigger, chosen at random by a coroutine
 * that restarts itself with a new wait while the object is enabled.
 */
using System.Collections;
using Kelvanor.Engine;

/// <summary>Plays a random attention animation on the main menu's mode buttons every few seconds.</summary>
public class MainMenuButtonsAnimation : Behaviour
{
    public const float FirstWait = 2f;
    public const float MinWait = 4f;
    public const float MaxWait = 6f;

    internal Animator? animator;
    public string qmKey = "quickmatch";
    public string sKey = "season";
    public string tKey = "tournament";
    public string pKey = "pratcise";
    public string tmKey = "teammanagement";

    public string GetKey(int num) => num switch
    {
        1 => tmKey,
        2 => tKey,
        3 => pKey,
        4 => sKey,
        _ => qmKey,
    };

    protected override void Awake() => animator = GetComponent<Animator>();

    /// <summary>
    /// Disabling stops the chain, so each enabling begins it again with the shorter first wait.
    /// </summary>
    protected override void OnEnable() => StartCoroutine(Next(FirstWait));

    protected override void OnDisable() => StopAllCoroutines();

    private IEnumerator Next(float wait)
    {
        yield return new WaitForSeconds(wait);
        // The integer range leaves out its upper bound, so k runs from 0 to 4, one value for each
        // key.
        int k = Kelvanor.Engine.Random.Range(0, 5);
        string trigger = k switch
        {
            0 => qmKey,
            1 => tmKey,
            2 => tKey,
            3 => pKey,
            _ => sKey,
        };
        if (animator)
        {
            animator!.SetTrigger(trigger);
        }

        StartCoroutine(Next(Kelvanor.Engine.Random.Range(MinWait, MaxWait)));
    }
}
