namespace Orvek.Game;

public static partial class kx_UtilityHelper
{
    /// <summary>Plays a sound from an object of its own, placed and ranged like <paramref name="template"/> if there is one.</summary>
    public static void PlayClipAtPoint(Sound clip, Vector3 position, float volume = 1, Speaker? template = null)
    {
        var holder = GameHost.Current.Scene.Create("One shot audio", position);
        holder.Add(
            new Speaker
            {
                Sound = clip,
                Volume = volume,
                Blend = template?.Blend ?? 1,
                Range = template?.Range,
                PlayAtStart = true,
            }
        );
        holder.Destroy(clip.Length);
    }

    /// <summary>The centre of the box round every model and collider on or below the objects; zero if there is none.</summary>
    public static Vector3 CalculateCenter(params IEnumerable<Entity> objects)
    {
        var boxes = objects
            .SelectMany(entity =>
                entity
                    .AllBelow<Model>()
                    .Select(model => model.Mesh.Geometry.Bounds.Moved(model.Entity.Matrix))
                    .Concat(entity.AllBelow<Collider>().Select(collider => collider.Bounds))
            )
            .Where(box => box.Size != Vector3.Zero);
        return boxes.DefaultIfEmpty().Aggregate((whole, box) => whole.Including(box)).Centre;
    }
}
