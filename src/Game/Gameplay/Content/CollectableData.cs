namespace Game.Gameplay.Content;

/// <summary>
/// <see cref="Collectables.Collectable"/> values as content gives them. Every field is optional: an object's
/// block overrides its kit archetype's block field by field, and what neither gives keeps the component's default
/// (<c>collectableFromLevel</c> falls back to the archetype's size class, <c>id</c> to its name and <c>color</c>
/// to its main colour).
/// </summary>
public sealed class CollectableData
{
    public string? color;
    public string? id;
    public int? experience;
    public int? collectableFromLevel;
    public int? minLevel;
    public int? maxLevel;
    public bool? temporaryObstacle;
    public int? obstacleBeforeLevel;
    public bool? isPhysical;
    public int? minPhysicalLevel;
    public int? maxPhysicalLevel;
    public bool? wakeUpNearObjects;
    public float? wakeUpRadius;
    public int? outlineMaxLevel;
    public bool? enableLog;

    /// <summary>This block with the fields <paramref name="over"/> sets taken from it.</summary>
    public CollectableData Merge(CollectableData? over) => over is null ? this : new CollectableData
    {
        color = over.color ?? color,
        id = over.id ?? id,
        experience = over.experience ?? experience,
        collectableFromLevel = over.collectableFromLevel ?? collectableFromLevel,
        minLevel = over.minLevel ?? minLevel,
        maxLevel = over.maxLevel ?? maxLevel,
        temporaryObstacle = over.temporaryObstacle ?? temporaryObstacle,
        obstacleBeforeLevel = over.obstacleBeforeLevel ?? obstacleBeforeLevel,
        isPhysical = over.isPhysical ?? isPhysical,
        minPhysicalLevel = over.minPhysicalLevel ?? minPhysicalLevel,
        maxPhysicalLevel = over.maxPhysicalLevel ?? maxPhysicalLevel,
        wakeUpNearObjects = over.wakeUpNearObjects ?? wakeUpNearObjects,
        wakeUpRadius = over.wakeUpRadius ?? wakeUpRadius,
        outlineMaxLevel = over.outlineMaxLevel ?? outlineMaxLevel,
        enableLog = over.enableLog ?? enableLog,
    };
}

/// <summary><see cref="Collectables.Obstacle"/> values as content gives them; an object's block overrides its archetype's.</summary>
public sealed class ObstacleData
{
    public bool? disableFromLevel;
    public int? level;

    public ObstacleData Merge(ObstacleData? over) => over is null ? this : new ObstacleData
    {
        disableFromLevel = over.disableFromLevel ?? disableFromLevel,
        level = over.level ?? level,
    };
}
