using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;

namespace KestroGame.App.Game.Rope;

public sealed partial class Rope
{
    private readonly List<ICutRope> receivers = [];
    private readonly List<IRopeChain> slackened = [];
    private readonly List<RigidBody> pieceBodies = [];

    /// <summary>Splits the rope at the marked link nearest the anchor; that link and all below it become a piece.</summary>
    private void CutAt(int cutIndex)
    {
        var pieceLinks = chains.GetRange(cutIndex, chains.Count - cutIndex);
        var piece = ropeTemplate!.Instantiate(Owner.Parent);
        var pieceRope = piece.Get<Rope>()!;
        pieceRope.IsCutRope = true;
        pieceRope.IsDisableRope = true;
        var pieceBody = piece.Get<RigidBody>()!;
        KeepLook(piece);

        if (_PostFixedJoint is { } fixedJoint)
        {
            // Gone at once, so that the end object's other ropes are the only ties it has when it hears of the cut;
            // switched off as well for whoever still holds a reference to it.
            fixedJoint.Enabled = false;
            Runtime.DestroyNow(fixedJoint);
            _PostFixedJoint = null;
        }
        pieceBody.IsKinematic = false;

        if (_PostJoint is { } end)
        {
            piece.Position = pieceLinks[^1].Owner.Position;
            HangPiece(piece, pieceRope, end);
            for (var i = pieceLinks.Count - 1; i >= 0; i--)
            {
                var link = pieceLinks[i].Owner;
                link.SetParent(piece);
                link.Get<Joint>()!.ConnectedBody = i == pieceLinks.Count - 1 ? pieceBody : pieceLinks[i + 1].Get<RigidBody>();
            }
            receivers.Clear();
            end.GetAllInChildren(receivers);
            foreach (var receiver in receivers)
                receiver.Notification();
            if (_IsCutRopeChain)
                SlackenOthers(end);
            _PostJoint = null;
        }
        else
        {
            piece.Position = pieceLinks[0].Owner.Position;
            for (var i = 0; i < pieceLinks.Count; i++)
            {
                var link = pieceLinks[i].Owner;
                link.SetParent(piece);
                if (i == 0)
                    link.Get<Joint>()!.ConnectedBody = pieceBody;
            }
        }

        pieceBodies.Clear();
        piece.GetAllInChildren(pieceBodies, includeInactive: true);
        foreach (var body in pieceBodies)
            body.Mass = PieceMass;

        foreach (var chain in chains)
        {
            chain.IsCut = false;
            chain.Cut();
        }
        chains.RemoveRange(cutIndex, chains.Count - cutIndex);
        _CutStream?.OnNext(Owner);
    }

    /// <summary>A piece is made from the plain rope; it is drawn like the rope it came from, a chain as a chain.</summary>
    private void KeepLook(SceneObject piece)
    {
        if (ropeRenderer is not { } from || piece.Get<RopeRenderer>() is not { } to)
            return;
        (to._Radius, to._Corner, to._Color, to._StripeColor) = (from._Radius, from._Corner, from._Color, from._StripeColor);
        if (Get<MeshRenderer>()?.Material is { } material && piece.Get<MeshRenderer>() is { } mesh)
            mesh.Material = material.Copy();
    }

    /// <summary>The piece keeps hanging from the end object, unless the end object lets it fall or a fixer takes it.</summary>
    private static void HangPiece(SceneObject piece, Rope pieceRope, SceneObject end)
    {
        if (end.Get<RopeCutAttr>() is { Attr: RopeCutAttr.AttrType.Detach })
            return;
        var hinge = piece.Add<HingeJoint>();
        if (end.GetInChildren<IRopeFixer>() is { } fixer)
        {
            fixer.Connected(hinge);
            pieceRope.IsDisableRope = false;
        }
        else
            hinge.ConnectedBody = end.GetInChildren<RigidBody>();
    }

    private void SlackenOthers(SceneObject end)
    {
        foreach (var other in end.GetAll<FixedJoint>())
        {
            if (!other.Enabled || other.ConnectedBody?.Owner.Parent is not { } otherRope)
                continue;
            slackened.Clear();
            otherRope.GetAllInChildren(slackened);
            foreach (var chain in slackened)
                chain.Cut();
        }
    }
}
