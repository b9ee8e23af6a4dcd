namespace Game.UI;

/// <summary>
/// The hero carousel. Three items ride on one holder, which is dragged or flung and always comes to rest in the middle. When it
/// passes half an item it jumps back by a whole one, and the items show the next heroes instead.
/// </summary>
public sealed class CharacterList : Authoring, IPointerHandler, IDragHandler
{
    public enum IndicatorState { FocusedSelected, FocusedUnselected, UnfocusedSelected, UnfocusedUnselected }

    public required SceneObject listParent;
    public required SceneTemplate listItemPrefab;
    public required SceneObject indicatorParent;
    public required SceneTemplate indicatorPrefab;

    /// <summary>In the order of <see cref="IndicatorState"/>.</summary>
    public required Sprite[] indicatorSprites;

    public required CharacterCollectionAuthoring characterCollectionAuthoring;

    /// <summary>In panel units a second squared.</summary>
    public float deceleration = 6000;

    /// <summary>The weight of the newest movement in the velocity of a drag.</summary>
    public float velocityBlendMultiplier = 0.5f;

    /// <summary>On each side of an item.</summary>
    public float padding;

    private readonly CharacterListItem[] _listItems = new CharacterListItem[3];
    private Image[] _indicators = [];
    private LayoutRect? _parent;
    private int _dragStartIndex;
    private int _pointerId = PointerEvent.none;
    private float _itemWidth;
    private float _velocity;
    private bool _hasFocusedSelection;

    /// <summary>The hero in the middle, who need not be the selected one.</summary>
    public int focusedIndex { get; private set; }

    /// <summary>How far the middle item is from its place of rest.</summary>
    public float offset { get; private set; }

    public bool isAtRest => _pointerId == PointerEvent.none && _velocity == 0;

    private CharacterAuthoring[] _heroes => characterCollectionAuthoring.characters;

    public override void Convert(Entity entity, Conversion conversion)
    {
        _indicators = [.. _heroes.Select(_ => indicatorParent.AddChild(indicatorPrefab.Create()).Get<Image>())];
        _parent = listParent.AddChild("_parent").Add<LayoutRect>();
        for (var i = 0; i < _listItems.Length; i++)
        {
            var item = _parent.sceneObject.AddChild(listItemPrefab.Create());
            _itemWidth = item.Get<LayoutRect>().sizeDelta.X + 2 * padding;
            item.Get<LayoutRect>().anchoredPosition = new((i - 1) * _itemWidth, 0);

            List<Entity> converted = [];
            UIConversionUtils.ConvertUIHeirarchy(sceneObject, item, conversion, converted);
            _listItems[i] = item.Get<CharacterListItem>();
            _listItems[i].Initialize(conversion.world, converted);
        }

        focusedIndex = Math.Clamp(GameSaveData.selectedCharacterIndex, 0, _heroes.Length - 1);
        UpdateItems();
    }

    public void SelectNext() => SlideBy(-_itemWidth);

    public void SelectPrevious() => SlideBy(_itemWidth);

    public void OnPointerDown(PointerEvent pointer)
    {
        if (_pointerId == PointerEvent.none)
            (_pointerId, _dragStartIndex) = (pointer.pointerId, focusedIndex);
    }

    // A drag that begins on one of the buttons brings no press of its own.
    public void OnBeginDrag(PointerEvent pointer) => OnPointerDown(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer.pointerId != _pointerId)
            return;

        if (host.deltaTime > 0)
            _velocity = float.Lerp(_velocity, pointer.panelDelta.X / host.deltaTime, velocityBlendMultiplier);
        UpdateSelectedIndexAndPosition(offset + pointer.panelDelta.X);
    }

    public void OnPointerUp(PointerEvent pointer) => EndInput(pointer);

    public void OnPointerExit(PointerEvent pointer) => EndInput(pointer);

    public void OnEndDrag(PointerEvent pointer) => EndInput(pointer);

    public void OnWheel(float notches) => SlideBy(MathF.Sign(notches) * _itemWidth);

    protected override void Update()
    {
        if (_parent is null)
            return;

        if (!host.world.TryGetSingleton(out SelectedCharacter selected))
            return;

        // The list is built before the save's selection has been checked against the heroes, and shows it when first seen.
        if (!_hasFocusedSelection)
        {
            (focusedIndex, _hasFocusedSelection) = (selected.index, true);
            UpdateItems();
        }

        UpdateIndicators(selected.index);
        if (_pointerId == PointerEvent.none && _velocity != 0)
            Glide(host.deltaTime);
    }

    // A tab that closes under a finger never hears it lift.
    protected override void OnDisable()
    {
        (_pointerId, _velocity) = (PointerEvent.none, 0);
        UpdateSelectedIndexAndPosition(0);
    }

    private void SlideBy(float distance)
    {
        if (isAtRest)
            _velocity = GetVelocityForDistance(offset - distance);
    }

    private void EndInput(PointerEvent pointer)
    {
        if (pointer.pointerId != _pointerId)
            return;

        // A drag that has reached another hero stays there. A fling that has not carries one item's width at most.
        var target = 0f;
        if (focusedIndex == _dragStartIndex)
        {
            var carry = MathF.CopySign(MathF.Min(_velocity * _velocity / (2 * deceleration), _itemWidth), _velocity);
            target = _itemWidth * MathF.Round((offset + carry) / _itemWidth);
        }

        (_pointerId, _velocity) = (PointerEvent.none, GetVelocityForDistance(offset - target));
    }

    /// <summary>The velocity that dies away just as that distance has shrunk to nothing.</summary>
    private float GetVelocityForDistance(float distance) =>
        -MathF.CopySign(MathF.Sqrt(2 * MathF.Abs(distance) * deceleration), distance);

    private void Glide(float seconds)
    {
        var slowed = Maths.MoveTowards(_velocity, 0, deceleration * seconds);
        UpdateSelectedIndexAndPosition(slowed == 0 ? 0 : offset + (_velocity + slowed) / 2 * seconds);
        _velocity = slowed;
    }

    private void UpdateSelectedIndexAndPosition(float position)
    {
        if (MathF.Abs(position) > _itemWidth / 2)
        {
            focusedIndex = position > 0 ? GetPreviousIndex() : GetNextIndex();
            position -= MathF.CopySign(_itemWidth, position);
            UpdateItems();
        }

        offset = position;
        _parent?.anchoredPosition = new(position, 0);
    }

    private int GetPreviousIndex() => (focusedIndex + _heroes.Length - 1) % _heroes.Length;

    private int GetNextIndex() => (focusedIndex + 1) % _heroes.Length;

    private void UpdateItems()
    {
        for (var i = 0; i < _listItems.Length; i++)
        {
            var index = (GetPreviousIndex() + i) % _heroes.Length;
            _listItems[i].UpdateCharacter(_heroes[index], index);
        }
    }

    private void UpdateIndicators(int selected)
    {
        for (var i = 0; i < _indicators.Length; i++)
            _indicators[i].sprite = GetIndicatorSprite((IndicatorState)((i == selected ? 0 : 1) + (i == focusedIndex ? 0 : 2)));
    }

    private Sprite GetIndicatorSprite(IndicatorState state) => indicatorSprites[(int)state];
}
