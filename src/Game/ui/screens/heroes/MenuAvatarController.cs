namespace Game.UI;

/// <summary>A gun's model in the menus.</summary>
public sealed class MenuAvatarControllerWeapon : HeldWeapon;

/// <summary>A hero's figure in the menus: it holds a gun, and fidgets now and then.</summary>
public sealed class MenuAvatarController : Behaviour, IAnimatorListener
{
    /// <summary>The model's clips that break up the idling.</summary>
    public required string[] randomStates;

    /// <summary>Seconds from the start of one of those clips to the start of the next.</summary>
    [InRange(0)] public float minIdleDuration, maxIdleDuration;

    private Animator _animator = null!;
    private float _idleTimeRemaining;

    public MenuAvatarControllerWeapon? weapon { get; set; }

    void IAnimatorListener.OnAnimatorIK(Animator animator)
    {
        if (weapon is null || animator.rig is not { } rig)
            return;

        var (position, rotation) = weapon.GripOf(rig);
        weapon.HoldAt(position, rotation, rig);
    }

    protected override void OnBuilt(ContentLibrary content)
    {
        var model = sceneObject.Find<ModelInstance>()?.model;
        if (randomStates.Length == 0 || randomStates.Any(state => model?.clips.Any(clip => clip.name == state) != true))
            throw source.Error("randomStates must name one or more clips of the model");
    }

    protected override void OnStart() => (_animator, _idleTimeRemaining) = (sceneObject.Get<Animator>(), DrawIdleTime());

    protected override void Update()
    {
        _idleTimeRemaining -= host.deltaTime;
        if (_idleTimeRemaining > 0)
            return;

        _idleTimeRemaining = DrawIdleTime();
        _animator.SetTrigger(randomStates[host.random.NextInt(randomStates.Length)]);
    }

    private float DrawIdleTime() => host.random.NextFloat(minIdleDuration, maxIdleDuration);
}

/// <summary>Where the selected hero stands in the menus. The figure and the gun are its children.</summary>
public sealed class MenuAvatarControllerParent : ElementBehaviour<MenuAvatarControllerParent>
{
    public MenuAvatarController? controller { get; internal set; }
    public MenuAvatarControllerWeapon? weapon { get; internal set; }

    internal T? Replace<T>(T? old, SceneTemplate? template) where T : Behaviour
    {
        old?.sceneObject.Destroy();
        return template is null ? null : sceneObject.AddChild(template.Create()).Get<T>();
    }
}

/// <summary>Keeps the selected hero's figure under each parent, and hands it the parent's gun.</summary>
[InGroup<UISyncSystemGroup>, Requires<SelectedCharacter>]
public sealed class MenuAvatarControllerUpdateSystem : EntitySystem
{
    private record struct AvatarCharacterIndex(int value) : IComponent;

    protected override void Update()
    {
        var selected = Singleton<SelectedCharacter>().index;
        foreach (var entity in Query<MenuAvatarControllerParent>())
        {
            var parent = world.Get<MenuAvatarControllerParent>(entity);
            if (!world.TryGet(entity, out AvatarCharacterIndex shown) || shown.value != selected)
            {
                var hero = AssetReferences.instance.characterCollection.characters.ElementAtOrDefault(selected);
                parent.controller = parent.Replace(parent.controller, hero?.menuPrefab);
                world.Add(entity, new AvatarCharacterIndex(selected));
            }

            parent.controller?.weapon = parent.weapon;
        }
    }
}

/// <summary>Keeps the selected weapon's model under each parent.</summary>
[InGroup<UISyncSystemGroup>, Before<MenuAvatarControllerUpdateSystem>, Requires<SelectedWeapon>]
public sealed class MenuAvatarControllerUpdateWeaponSystem : EntitySystem
{
    private record struct AvatarWeaponIndex(int value) : IComponent;

    protected override void Update()
    {
        var selected = Singleton<SelectedWeapon>().value;
        foreach (var entity in Query<MenuAvatarControllerParent>())
        {
            if (world.TryGet(entity, out AvatarWeaponIndex shown) && shown.value == selected)
                continue;

            var parent = world.Get<MenuAvatarControllerParent>(entity);
            var weapon = AssetReferences.instance.weaponCollection.weapons.ElementAtOrDefault(selected);
            parent.weapon = parent.Replace(parent.weapon, weapon?.menuAvatarControllerWeaponPrefab);
            world.Add(entity, new AvatarWeaponIndex(selected));
        }
    }
}
