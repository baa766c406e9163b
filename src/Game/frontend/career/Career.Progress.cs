using System.Collections;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The map's progress animation: lines that fill towards newly opened nodes, with particles and sounds.</summary>
public partial class Career
{
    public IEnumerator LineAnim(RectTransform? oldLine, RectTransform? newLine, CareerNode node, int nextNodeId, bool scroll, bool effects, bool showFocusBtnTxt) => throw new NotImplementedException();

    public void PlaySound() => throw new NotImplementedException();

    public IEnumerator DestroyParticles(GameObject obj, Transform? parent) => throw new NotImplementedException();

    public IEnumerator DelayedRewardUpdate(CareerNode node, CareerProgressNode progressNode, bool focusRandom) => throw new NotImplementedException();

    public void UpdateSelectedTeam() => throw new NotImplementedException();

    public bool CompleteNode() => throw new NotImplementedException();

    public void OpenSpecialNode() => throw new NotImplementedException();

    public bool IsNodeOfTypeOpen(CareerNodeType type, int skipID) => throw new NotImplementedException();
}
