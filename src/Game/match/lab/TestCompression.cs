/*
 * Does nothing: its Start and Update both have empty bodies.
 */
using Kelvanor.Engine;

/// <summary>An empty component.</summary>
public class TestCompression : Behaviour
{
    protected override void Start()
    {
    }

    protected override void Update()
    {
    }
}
