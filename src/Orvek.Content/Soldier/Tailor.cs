/*
 * Turns an outfit and a team into one skinned mesh. Sew looks for a mesh by outfit and colour,
 * first in the static Stock and then among this tailor's own, and otherwise makes one whose
 * geometry comes from Merge. Merge walks the Pieces that show, has Dyed colour their vertices, and
 * joins equal ones. The piece meshes are static and serve as blanks: they are read and copied, not
 * changed.
 */
using System.Runtime.InteropServices;

namespace Orvek.Content;

/// <summary>Sews the pieces of an outfit into one mesh, and remembers a host's recent ones.</summary>
internal sealed class Tailor
{
    /// <summary>
    /// Counts only the meshes in sewn; those in Stock are extra.
    /// </summary>
    private const int MostKept = 64;
    /// <summary>
    /// Normals are rounded to steps of 1/32 so that nearly equal ones match and their corners can
    /// merge: 0.50 and 0.51 both become 16 steps.
    /// </summary>
    private const float NormalSteps = 32;

    /// <summary>
    /// Must stay above Stock: static fields are set in the order written, and Stock uses this
    /// colour in its keys.
    /// </summary>
    private static readonly Color NoTeam = Color.Hex(0xE0873A);

    private static readonly Mesh Issued = Piece(GearShapes.Issued);
    private static readonly Mesh Harness = Piece(GearShapes.Harness);
    private static readonly Mesh ChestRig = Piece(GearShapes.ChestRig);
    private static readonly Mesh Pockets = Piece(GearShapes.Pockets);
    private static readonly Mesh BareHead = Piece(HeadShapes.Bare);
    private static readonly Mesh Balaclava = Piece(HeadShapes.Balaclava);
    private static readonly Mesh Mask = Piece(HeadShapes.Mask);
    private static readonly Mesh SkullMask = Piece(HeadShapes.SkullMask);
    private static readonly Mesh Shemagh = Piece(HeadShapes.Shemagh);
    private static readonly Mesh Shirt = Piece(ClothesShapes.Shirt);
    private static readonly Mesh ShirtFront = Piece(mesh => ClothesShapes.Front(mesh, 0.128f));
    private static readonly Mesh Collar = Piece(ClothesShapes.Collar);
    private static readonly Mesh Jacket = Piece(ClothesShapes.Jacket);
    private static readonly Mesh JacketFront = Piece(mesh => ClothesShapes.Front(mesh, 0.139f));
    private static readonly Mesh Pants = Piece(ClothesShapes.Pants);

    /// <summary>What bots and new players wear is shared by all hosts, so that a rehearsal makes it for the match.</summary>
    private static readonly Dictionary<(Outfit, Color), Mesh> Stock = (
        from outfit in Outfits.Uniforms.Append(default).Distinct()
        from color in (Color[])[NoTeam, GameDataAsset.DeltaColor, GameDataAsset.ReconColor]
        select (outfit, color)
    ).ToDictionary(order => order, order => new Mesh(() => Merge(order.outfit, order.color)));

    private readonly Dictionary<(Outfit, Color), Mesh> sewn = [];

    /// <summary>
    /// Equal requests get the same Mesh while it is remembered, so a caller that altered it would
    /// change other soldiers too.
    /// </summary>
    public Mesh Sew(Outfit outfit, Team team)
    {
        var color = team switch
        {
            Team.Delta => GameDataAsset.DeltaColor,
            Team.Recon => GameDataAsset.ReconColor,
            _ => NoTeam,
        };
        // Stock is tried first, so its outfits take no room in sewn.
        if (Stock.TryGetValue((outfit, color), out var mesh) || sewn.TryGetValue((outfit, color), out mesh))
            return mesh;
        // Everything is forgotten at once, not just the oldest. Bodies already wearing a mesh
        // still hold it; a later request for that outfit makes a new one.
        if (sewn.Count == MostKept)
            sewn.Clear();

        // The merge is passed as a function, not run here.
        return sewn[(outfit, color)] = new Mesh(() => Merge(outfit, color));
    }

    /// <summary>The pieces that show, each with the item that dyes it. What another piece hides is left out.</summary>
    private static IEnumerable<(Mesh Shape, int? Item)> Pieces(Outfit outfit)
    {
        var (shirt, jacket) = (outfit[OutfitSlot.Shirt], outfit[OutfitSlot.Jacket]);
        yield return (Issued, null);
        yield return (Pants, outfit[OutfitSlot.Pants]);
        yield return jacket is null ? (Shirt, shirt) : (Jacket, jacket);
        yield return outfit[OutfitSlot.Balaclava] is { } balaclava ? (Balaclava, balaclava) : (BareHead, null);
        // The collar takes the shirt's dye even under a jacket.
        yield return outfit[OutfitSlot.Shemagh] is { } shemagh ? (Shemagh, shemagh) : (Collar, shirt);
        // A mask is added over the head and does not replace it.
        if (outfit[OutfitSlot.Mask] is { } mask)
            yield return (mask == Outfits.SkullMask ? SkullMask : Mask, mask);
        if (outfit[OutfitSlot.Pockets] is { } pockets)
            yield return (Pockets, pockets);
        if (outfit[OutfitSlot.ChestRig] is { } rig)
        {
            // The rig covers the chest, so the harness and the front of the shirt or jacket are
            // skipped. With every slot empty, seven pieces come out.
            yield return (ChestRig, rig);
            yield break;
        }

        yield return (Harness, null);
        yield return jacket is null ? (ShirtFront, shirt) : (JacketFront, jacket);
    }

    private static Geometry Merge(Outfit outfit, Color team)
    {
        // Equal corners become one, since each costs a skinning in every frame.
        var numbers = new Dictionary<Vertex, int>();
        var indices = new List<int>();
        foreach (var (shape, item) in Pieces(outfit))
        {
            // Dyeing comes before the comparison, so corners that differ only in colour stay
            // apart.
            var dyed = Array.ConvertAll(
                shape.Geometry.Vertices,
                vertex => Dyed(vertex, item is { } worn ? Outfits.Items[worn] : null, team)
            );
            foreach (var index in shape.Geometry.Indices)
            {
                // Adds the vertex if it is new and returns a reference to its number. The count
                // then already includes it, so the first vertex gets 0. The reference must be
                // written before the next addition, which may move the table.
                ref var number = ref CollectionsMarshal.GetValueRefOrAddDefault(numbers, dyed[index], out var known);
                if (!known)
                    number = numbers.Count - 1;
                indices.Add(number);
            }
        }
        // Sorting by number puts each vertex where the indices expect it.
        return new Geometry([.. numbers.OrderBy(pair => pair.Value).Select(pair => pair.Key)], [.. indices]);
    }

    private static Vertex Dyed(Vertex vertex, OutfitItem? item, Color team)
    {
        // Alpha in a piece's paint is a marker for the kind of dye, not opacity.
        var blank = Color.Unpack(vertex.Color);
        // White leaves the paint as modelled, which is also what cloth gets when no item dyes it.
        var (dye, weave) =
            Is(Dye.Team) ? (team, Weave.Plain)
            : Is(Dye.Cloth) && item is not null ? (item.Color, item.Weave)
            : (Color.White, Weave.Plain);
        // A little darker towards the boots and on undersides, as if lit by a sky.
        var shade = Maths.Lerp(0.84f, 1, vertex.Position.Y / 1.4f) * (1 + 0.12f * Math.Min(0, vertex.Normal.Y));
        // Alpha returns to 1 so that the marker doesn't reach the finished colour. A sole at
        // height 0 facing straight down is shaded by 0.84 × 0.88, about 0.74. A unit normal can't
        // round to zero, as its largest part is at least 18 steps.
        return vertex with
        {
            Normal = Vector3.Round(vertex.Normal * NormalSteps).Unit,
            Uv = Fabrics.Place(weave, vertex.Uv),
            Color = ((blank with { A = 1 }) * dye).Shade(shade).Packed,
        };

        // Markers must differ by at least 0.2 in alpha, or one paint could match two of them.
        bool Is(Color marker) => MathF.Abs(blank.A - marker.A) < 0.1f;
    }

    private static Mesh Piece(Action<MeshBuilder> model) => MeshBuilder.Lazy(model);
}
