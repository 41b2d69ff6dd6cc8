/*
 * Assembles a person as a tree of named nodes: hips carry legs and spine, the spine carries arms
 * and neck, and small empty nodes mark places to hold things. Template takes joint offsets from
 * the build and meshes from Parts, which is made on the first call and reused afterwards. Each
 * call therefore yields new nodes, renderers and controllers over the same meshes, so a change to
 * a mesh shows on every body of the kind. Template hangs all hairs and faces on the head and lists
 * them in the appearance controller, without choosing among them.
 */
using System.Numerics;
using Quillvane.Engine.Animation;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Store.Customers;
using static Quillvane.PelloranGame.Content.Models.People.Joints;

namespace Quillvane.PelloranGame.Content.Models.People;

/// <summary>The named places on a person that game code holds things at or turns.</summary>
public static class PersonAnchors
{
    /// <summary>
    /// Template hangs the hand anchors under the right hand and the bag under the left, so they
    /// follow the arms, while InfoPos hangs from the body itself.
    /// </summary>
    public const string Pivot = "Pivot";
    public const string InfoPos = "InfoPos";
    public const string HandProductPos = "HandProductPos";
    public const string MoneyPos = "MoneyPos";
    public const string ShoppingBag = "Shopping bag";
    public const string BoughtProductParent = "BoughtProductParent";
    public const string Hairs = "Hairs";
    public const string Faces = "Faces";
}

/// <summary>
/// One kind of person: a build, a look, and the hairs and faces a body of it may be given. Its meshes are made once
/// and shared by every body made from it.
/// </summary>
public sealed class Person(string name, PersonBuild build, PersonLook look, (HairStyle Style, Rgba Hat)[] hairs, Face[] faces)
{
    /// <summary>Beyond this many metres from the eye a body shows its far form.</summary>
    public const float FarBeyond = 7f;

    public string Name { get; } = name;
    public PersonBuild Build { get; } = build;
    public PersonLook Look { get; } = look;
    public IReadOnlyList<(HairStyle Style, Rgba Hat)> Hairs { get; } = hairs;
    public IReadOnlyList<Face> Faces { get; } = faces;

    /// <summary>
    /// Stays null until Template first asks for Meshes, so declaring a kind builds no geometry.
    /// </summary>
    Parts? parts;
    Parts Meshes => parts ??= new Parts(this);

    /// <summary>Builds a fresh body of this kind standing at the origin, facing +Z, idle until told otherwise.</summary>
    public Node Template()
    {
        var m = Meshes;
        var s = Build;
        // Head and bag are kept in locals because each is used twice: as a child in the tree and
        // as a reference in ClientModel.
        var head = Joint(Head, new Vector3(0, s.Neck, 0), m.Head);
        var hairs = new Node(PersonAnchors.Hairs);
        var faces = new Node(PersonAnchors.Faces);
        head.Add(hairs);
        head.Add(faces);
        var appearance = new NpcAppearanceController();
        // Entry i here matches entry i of the kind's Hairs, and the node in the tree is the same
        // one the controller lists; faces work alike.
        for (int i = 0; i < m.Hairs.Length; i++) { var n = Part($"hair {i}", m.Hairs[i]); hairs.Add(n); appearance.hairs.Add(n); }
        for (int i = 0; i < m.Faces.Length; i++) { var n = Part($"face {i}", m.Faces[i]); faces.Add(n); appearance.faces.Add(n); }

        var bag = Bag(s);
        var spine = Joint(Spine, new Vector3(0, s.Waist, 0), m.Torso,
            Joint(Neck, new Vector3(0, s.Trunk, 0), m.Neck, head),
            Arm(ArmL, ForearmL, HandL, -1, m.HandL, bag),
            Arm(ArmR, ForearmR, HandR, 1, m.HandR, Anchor(PersonAnchors.HandProductPos, new Vector3(-0.01f, -s.Hand * 0.6f, 0.035f)),
                Anchor(PersonAnchors.MoneyPos, new Vector3(0, -s.Hand * 0.85f, 0.045f))));
        // Offsets are relative to the parent. For the average build the hips stand at 0.08 + 0.42
        // + 0.44 = 0.94; going down thigh 0.44 and shin 0.42 puts the foot joint at 0.08, the
        // ankle height, so the sole meets the floor only while HipHeight remains the sum of those
        // lengths.
        var hips = Joint(Hips, new Vector3(0, s.HipHeight, 0), m.Pelvis, spine, Leg(ThighL, ShinL, FootL, -1), Leg(ThighR, ShinR, FootR, 1));

        // Only the joints lie under Pivot. The shadow and InfoPos are its siblings, so turning or
        // moving Pivot leaves them where they are.
        var body = new Node(Name)
        {
            new Node(PersonAnchors.Pivot) { hips },
            Anchor(PersonAnchors.InfoPos, new Vector3(0, s.Stature + 0.1f, 0)),
            new Node("Shadow") { new MeshRenderer(m.Shadow) },
            new Rig(All),
            new Animator(Clips.For(s)),
            appearance,
            new ClientModel { head = head.Transform, ShoppingBag = bag },
        };
        // Comes after the body is built because the Animator has to be attached before it can be
        // found.
        body.GetComponent<Animator>()!.Play(Clips.Idle);
        return body;

        // Both arms share the upper arm and forearm meshes; only the hand differs, so it is passed
        // in. Side is -1 or 1 and mirrors the shoulder's X offset.
        Node Arm(string arm, string forearm, string hand, float side, (Mesh, Mesh) handMesh, params Node[] held) =>
            Joint(arm, new Vector3(side * s.ShoulderSpread, s.Trunk - s.ShoulderDrop, 0), m.UpperArm,
                Joint(forearm, new Vector3(0, -s.UpperArm, 0), m.Forearm,
                    Joint(hand, new Vector3(0, -s.Forearm, 0), handMesh, held)));

        Node Leg(string thigh, string shin, string foot, float side) =>
            Joint(thigh, new Vector3(side * s.HipSpread, 0, 0), m.Thigh,
                Joint(shin, new Vector3(0, -s.Thigh, 0), m.Shin,
                    Joint(foot, new Vector3(0, -s.Shin, 0), m.Shoe)));
    }

    /// <summary>
    /// The name should be one from Joints, since the Rig is given those names and not the nodes.
    /// </summary>
    static Node Joint(string name, Vector3 at, (Mesh Near, Mesh Far) mesh, params Node[] children)
    {
        var node = Part(name, mesh);
        node.Transform.LocalPosition = at;
        foreach (var c in children) node.Add(c);
        return node;
    }

    /// <summary>
    /// Starts on the near mesh and hands both forms to the LodGroup with the shared switch
    /// distance.
    /// </summary>
    static Node Part(string name, (Mesh Near, Mesh Far) mesh) =>
        new(name) { new MeshRenderer(mesh.Near), new LodGroup(mesh.Near, mesh.Far) { SwitchDistance = FarBeyond } };

    static Node Anchor(string name, Vector3 at)
    {
        var node = new Node(name);
        node.Transform.LocalPosition = at;
        return node;
    }

    // The bag hangs from the left hand by its handles, beside the leg; what is bought goes inside it.
    static Node Bag(PersonBuild s)
    {
        // The bag's paper runs from 0.07 to 0.31 below its origin, so 0.2 down puts this anchor
        // within it, 0.11 above the bottom.
        var inside = Anchor(PersonAnchors.BoughtProductParent, new Vector3(0, -0.2f, 0));
        var bag = new Node(PersonAnchors.ShoppingBag) { new MeshRenderer(ShoppingBag.Near), new LodGroup(ShoppingBag.Near, ShoppingBag.Far) { SwitchDistance = FarBeyond }, inside };
        bag.Transform.LocalPosition = new Vector3(-0.02f, -s.Hand * 0.7f, 0);
        return bag;
    }

    /// <summary>Every mesh of the kind, near and far, made once.</summary>
    sealed class Parts
    {
        /// <summary>
        /// Each pair is near form first, then far, the order Part reads them in.
        /// </summary>
        public readonly (Mesh, Mesh) Pelvis, Torso, Neck, Head, UpperArm, Forearm, HandL, HandR, Thigh, Shin, Shoe;
        public readonly (Mesh, Mesh)[] Hairs, Faces;
        public readonly Mesh Shadow;

        /// <summary>
        /// Of runs each maker twice, with far false and then true, and names the results after the
        /// kind, such as "Hunter pelvis" and "Hunter pelvis far".
        /// </summary>
        public Parts(Person p)
        {
            var (s, l) = (p.Build, p.Look);
            string n = p.Name;
            (Mesh, Mesh) Of(string part, Func<bool, MeshBuilder> make) => (make(false).Build($"{n} {part}"), make(true).Build($"{n} {part} far"));
            Pelvis = Of("pelvis", far => BodyParts.Pelvis(s, l, far));
            Torso = Of("torso", far => BodyParts.Torso(s, l, far));
            Neck = Of("neck", far => BodyParts.Neck(s, l, far));
            Head = Of("head", far => Heads.Build(l, far));
            UpperArm = Of("upper arm", far => BodyParts.UpperArm(s, l, far));
            Forearm = Of("forearm", far => BodyParts.Forearm(s, l, far));
            HandL = Of("left hand", far => BodyParts.Hand(s, l, right: false, far));
            HandR = Of("right hand", far => BodyParts.Hand(s, l, right: true, far));
            Thigh = Of("thigh", far => BodyParts.Thigh(s, l, far));
            Shin = Of("shin", far => BodyParts.Shin(s, l, far));
            Shoe = Of("shoe", far => BodyParts.Shoe(s, l, far));
            // One mesh pair per entry, not per style: two caps of different colours need their
            // own, as the colour is built into the mesh.
            Hairs = p.Hairs.Select((h, i) => Of($"hair {i}", far => Hair.Build(h.Style, l.Hair, h.Hat, far))).ToArray();
            // Features are too small to read from afar: the far form of a face is nothing.
            Faces = p.Faces.Select((f, i) => Of($"face {i}", far => far ? new MeshBuilder() : FaceFeatures.Build(f, l))).ToArray();
            // The radius follows breadth alone: 0.3 for the average build, 0.36 for the heavy one
            // at 1.2. It has no far form.
            Shadow = SoftShadow.Build(0.3f * s.Breadth).Build($"{n} shadow");
        }
    }
}
