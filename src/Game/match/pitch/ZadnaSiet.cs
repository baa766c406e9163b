using System.Collections;
using System.Numerics;
using Kelvanor.Engine;

/// <summary>A goal's back net: dented where the ball hits it after a goal, then swinging back.</summary>
public class ZadnaSiet : Behaviour
{
    public Material? _mat;
    public Transform? goal;
    public Transform? ball;
    public Vector3 actualPos;
    public Vector3 offSet;
    public bool leftSide;
    public bool block = true;
    public bool vlnenieTag;
    public float timer;

    public void Default() => throw new NotImplementedException();

    public void AfterGoal() => throw new NotImplementedException();

    public IEnumerator SetBackWeb() => throw new NotImplementedException();

    /// <summary>The swing: the dent grows, then settles back.</summary>
    public IEnumerator Vlnenie() => throw new NotImplementedException();

    protected override void Start() => throw new NotImplementedException();

    protected override void Update() => throw new NotImplementedException();
}
