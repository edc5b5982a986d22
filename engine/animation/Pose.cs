/*
 * Blends clip samples into one value per driven channel and writes the values to the scene. Bind
 * gives each target and channel a slot, shared by all clips that drive it, and records its rest
 * value. A frame then runs BeginLayer, Add for each weighted clip and EndLayer, for the base layer
 * first and then the later ones, and ends with Write. The sum and weight buffers belong to the
 * layer in progress, while outV and outQ carry the pose from layer to layer.
 */
using System.Numerics;

namespace Kestro.Engine.Animation;

/// <summary>A clip bound to one animated object: for each of its tracks, the pose slot it drives (-1: target missing).</summary>
internal sealed class BoundClip(AnimationClip clip, int[] poseSlots, int[] propertySlots)
{
    public AnimationClip Clip { get; } = clip;
    public int[] PoseSlots { get; } = poseSlots;
    public int[] PropertySlots { get; } = propertySlots;
}

/// <summary>
/// Everything a controller's clips animate, one slot per driven channel, and the blend of a frame: each layer adds
/// its weighted samples, the base layer fills what its weights leave with the rest pose, later layers override by
/// their weight, and the result is written once. Buffers are made at binding, so a frame allocates nothing.
/// </summary>
internal sealed class Pose
{
    private readonly List<Slot> slots = [];
    /// <summary>
    /// The channel is a PoseChannel number when the target is a scene object, and the hash of the
    /// property name when it is a component.
    /// </summary>
    private readonly Dictionary<(object Target, int Channel), int> index = [];
    private Vector3[] sumV = [];
    private Quaternion[] sumQ = [];
    private float[] weight = [];
    private Vector3[] outV = [];
    private Quaternion[] outQ = [];

    private sealed class Slot
    {
        /// <summary>
        /// Set for a pose slot, while Property is set for a property slot; Write tells the two
        /// apart by Property. A property keeps its float in the X of the vectors.
        /// </summary>
        public SceneObject? Object;
        public PoseChannel Channel;
        public PropertyBinding? Property;
        public Vector3 RestV;
        public Vector3 RestEuler;
        public Quaternion RestQ;
    }

    public BoundClip Bind(AnimationClip clip, SceneObject root)
    {
        var poseSlots = new int[clip.Poses.Count];
        for (var i = 0; i < poseSlots.Length; i++)
        {
            var track = clip.Poses[i];
            var target = track.Path.Length == 0 ? root : root.Find(track.Path);
            // The entry stays parallel to clip.Poses, so a missing target is marked with -1 rather
            // than left out.
            poseSlots[i] = target is null ? -1 : SlotFor(target, (int)track.Channel, () => PoseSlot(target, track.Channel));
        }
        var propertySlots = new int[clip.Properties.Count];
        for (var i = 0; i < propertySlots.Length; i++)
        {
            var track = clip.Properties[i];
            var target = track.Path.Length == 0 ? root : root.Find(track.Path);
            var binding = target is null ? null : PropertyBinding.Resolve(target, track.Component, track.Property);
            propertySlots[i] = binding is null
                ? -1
                : SlotFor(
                    binding.Component,
                    AnimatorGraph.Hash(track.Property),
                    () => new Slot { Property = binding, RestV = new(binding.Rest, 0, 0) }
                );
        }
        // Add and EndLayer index the buffers by slot, so they must cover new slots before the clip
        // is used.
        Grow();
        return new BoundClip(clip, poseSlots, propertySlots);
    }

    private bool baseLayer;

    /// <summary>Starts a layer; on a later layer, an axis without a curve takes the pose of the layers below.</summary>
    public void BeginLayer(bool isBase)
    {
        baseLayer = isBase;
        // The out buffers are not cleared: later layers read and override what the layers below
        // left there.
        Array.Clear(weight);
        Array.Clear(sumV);
        Array.Clear(sumQ);
    }

    /// <summary>Adds a clip's pose at <paramref name="time"/> seconds with a weight.</summary>
    public void Add(BoundClip bound, float time, float w)
    {
        if (w <= 0f)
            return;
        var clip = bound.Clip;
        for (var i = 0; i < bound.PoseSlots.Length; i++)
        {
            var s = bound.PoseSlots[i];
            if (s < 0)
                continue;
            var slot = slots[s];
            var track = clip.Poses[i];
            // The value for axes without a curve: the rest value on the base layer, the result of
            // the layers below on later ones. Rotations are taken as Euler angles because the
            // curves are per axis.
            var rest = (slot.Channel, baseLayer) switch
            {
                (PoseChannel.Rotation, true) => slot.RestEuler,
                (PoseChannel.Rotation, false) => Euler.FromQuaternion(outQ[s]),
                (_, true) => slot.RestV,
                _ => outV[s],
            };
            var v = new Vector3(track.X?.Evaluate(time) ?? rest.X, track.Y?.Evaluate(time) ?? rest.Y, track.Z?.Evaluate(time) ?? rest.Z);
            if (slot.Channel == PoseChannel.Rotation)
            {
                var q = Euler.ToQuaternion(v);
                // q and -q are the same rotation, but would cancel out in a weighted sum. Turning
                // every sample to the side of the rest rotation keeps the sums consistent,
                // including the rest share added in EndLayer.
                if (Quaternion.Dot(q, slot.RestQ) < 0f)
                    q = -q;
                sumQ[s] += q * w;
            }
            else
                sumV[s] += v * w;
            weight[s] += w;
        }
        for (var i = 0; i < bound.PropertySlots.Length; i++)
        {
            var s = bound.PropertySlots[i];
            if (s < 0)
                continue;
            sumV[s].X += clip.Properties[i].Curve.Evaluate(time) * w;
            weight[s] += w;
        }
    }

    /// <summary>Folds the layer's samples into the frame's pose.</summary>
    public void EndLayer(bool isBase, float layerWeight)
    {
        for (var s = 0; s < slots.Count; s++)
        {
            var slot = slots[s];
            var w = weight[s];
            if (isBase)
            {
                // With weight 0.75, a sampled 4 and a rest of 2, the result is 3 + 0.5 = 3.5. A
                // slot no clip drove this frame gets weight 0 and so returns fully to rest.
                var fill = Math.Max(0f, 1f - w);
                outV[s] = sumV[s] + slot.RestV * fill;
                outQ[s] = Euler.Sanitize(sumQ[s] + slot.RestQ * fill);
            }
            else if (w > 0f)
            {
                // The sum is divided back to an average, and partial coverage lowers the override
                // instead: weight 0.5 in a layer of 0.8 gives k = 0.4, so an average of 6 over a 1
                // from below yields 3. Slots with weight 0 keep the lower layers' value, which
                // also avoids dividing by zero.
                var k = layerWeight * Math.Min(1f, w);
                outV[s] = Vector3.Lerp(outV[s], sumV[s] / w, k);
                // Vector and quaternion are folded for every slot, whatever its channel; Write
                // picks the one that applies.
                outQ[s] = Quaternion.Slerp(outQ[s], Euler.Sanitize(sumQ[s]), k);
            }
        }
    }

    public void Write()
    {
        for (var s = 0; s < slots.Count; s++)
        {
            var slot = slots[s];
            if (slot.Property is { } p)
            {
                p.Write(outV[s].X);
                continue;
            }
            // Not null here: a slot without a Property was made by PoseSlot, which sets Object.
            var o = slot.Object!;
            if (o.IsDestroyed)
                continue;
            switch (slot.Channel)
            {
                // Compared with the object's present value, so the setter is skipped when nothing
                // changes, yet a change made elsewhere is still overwritten.
                case PoseChannel.Position when o.LocalPosition != outV[s]:
                    o.LocalPosition = outV[s];
                    break;
                case PoseChannel.Scale when o.LocalScale != outV[s]:
                    o.LocalScale = outV[s];
                    break;
                case PoseChannel.Rotation when o.LocalRotation != outQ[s]:
                    o.LocalRotation = outQ[s];
                    break;
            }
        }
    }

    private int SlotFor(object target, int channel, Func<Slot> make)
    {
        if (index.TryGetValue((target, channel), out var s))
            return s;
        // The index is the slot's place in the list. Slots are not removed, so the numbers held by
        // bound clips stay valid.
        s = slots.Count;
        // Built only for a new key, so the rest value is the one read at the first binding, even
        // if later clips bind the same channel.
        slots.Add(make());
        index[(target, channel)] = s;
        return s;
    }

    private static Slot PoseSlot(SceneObject target, PoseChannel channel) =>
        new()
        {
            Object = target,
            Channel = channel,
            RestV = channel == PoseChannel.Scale ? target.LocalScale : target.LocalPosition,
            RestEuler = target.LocalEulerAngles,
            RestQ = target.LocalRotation,
        };

    private void Grow()
    {
        var n = slots.Count;
        // Resize keeps the existing entries and sets new ones to zero, so binding another clip
        // does not lose the pose held in outV and outQ.
        Array.Resize(ref sumV, n);
        Array.Resize(ref sumQ, n);
        Array.Resize(ref weight, n);
        Array.Resize(ref outV, n);
        Array.Resize(ref outQ, n);
    }
}
