namespace Game;

/// <summary>
/// Brings the grid positions up to date with the physics step. It opens its group, since it would overwrite whatever
/// an earlier system had written.
/// </summary>
[InGroup<PreTransformSystemGroup>(Placement.First)]
public sealed class ReadGridTransformsSystem : EntitySystem
{
    protected override void Update() =>
        Query<Translation, GridPosition>().ForEachParallel(0, static (_, row, ref translation, ref position) =>
        {
            position.value = SpaceConversionUtility.Convert3DTo2D(translation.value);
            if (row.Has<GridPositionHeightOffset>())
                row.Get<GridPositionHeightOffset>().value = translation.value.Y;
        });
}

/// <summary>
/// Carries grid positions and facings into the transforms, which is also where the next physics step starts from.
/// A <see cref="GridPosition"/> that is set between this and <see cref="ReadGridTransformsSystem"/> is lost unless the
/// <see cref="Translation"/> is set with it.
/// </summary>
[InGroup<TransformSystemGroup>]
public sealed class WriteGridTransformsSystem : EntitySystem
{
    protected override void Update()
    {
        Query<Translation, GridPosition>().ForEachParallel(0, static (_, row, ref translation, ref position) =>
        {
            var height = row.Has<GridPositionHeightOffset>() ? row.Get<GridPositionHeightOffset>().value : 0;
            translation.value = SpaceConversionUtility.Convert2DTo3D(position.value, height);
        });

        Query<Rotation, GridRotation>().ForEachParallel(0, static (_, _, ref rotation, ref facing) =>
            rotation.value = Maths.LookRotation(SpaceConversionUtility.Convert2DTo3D(facing.forward)));
    }
}
