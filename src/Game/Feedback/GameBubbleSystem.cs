using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Floats numbers over characters on the bubble screen: a rising "-n" for every hit on a zombie, and the
/// survivor's health bar for a little while after each bite. Bubbles follow their target's screen point and go with it.
/// </summary>
public sealed class GameBubbleSystem : GameSystemWithScreen<BubbleUIScreen>
{
    const float RiseDuration = 1f;
    const float RiseScale = 0.25f;
    // in the bubble's own units, which shrink with it: on screen the number climbs about a third of this
    const float RiseHeight = 160f;
    const float FillDuration = 1f;
    // weapons deal a handful of different amounts; past this many, numbers are written afresh
    const int MostDamageTexts = 64;
    // the health bar over the survivor's head stays this long after the last bite
    const float HealthShowTime = 2.5f;

    float speedPosition = 10f;
    Vector3 adjustPosition;
    List<Template> bubblePrefabList = new();
    Camera mainCamera = null!; // set at init
    readonly List<BubbleData> bubbleList = new();
    // records of bubbles gone, for the next ones: a fight throws up numbers every frame
    readonly Stack<BubbleData> spareBubbles = new();
    readonly Dictionary<float, string> damageTexts = new();
    RectTransform area = null!; // set at init

    /// <summary>How fast a bubble catches up with its target's screen point, per second.</summary>
    public float SpeedPosition { get => speedPosition; init => speedPosition = value; }

    /// <summary>World offset added to a target's position before it is projected to the screen.</summary>
    public Vector3 AdjustPosition { get => adjustPosition; init => adjustPosition = value; }

    /// <summary>Bubble templates: 0 the damage number, 1 the health bar.</summary>
    public List<Template> BubblePrefabList { get => bubblePrefabList; init => bubblePrefabList = value ?? new(); }

    /// <summary>The live bubbles, oldest first.</summary>
    public IReadOnlyList<BubbleData> BubbleList => bubbleList;

    /// <summary>Listens for bubble requests and takes the main camera.</summary>
    public override void OnInit()
    {
        SignalHub.Get<BubbleUpdateSignal>().AddListener(BubbleUpdate);
        mainCamera = Camera.Main ?? throw new InvalidOperationException("The bubbles need a main camera in the scene.");
        area = screen.BubbleTransform.GameObject.GetRequiredComponent<RectTransform>();
        bubbleList.Clear();
        spareBubbles.Clear();
    }

    /// <summary>Drops bubbles whose target is gone and eases the others towards their target's screen point.</summary>
    public override void OnUpdate()
    {
        float step = Numbers.Clamp(speedPosition * Time.DeltaTime, 0f, 1f);
        // backwards, so a bubble can leave the list during the walk
        for (int i = bubbleList.Count - 1; i >= 0; i--)
        {
            var bubble = bubbleList[i];
            if (bubble.Target == null || bubble.Target.GameObject.IsDestroyed || Time.GameTime >= bubble.HideTime)
            {
                DestroyBubble(bubble);
                continue;
            }
            var rect = bubble.Transform.GameObject.GetRequiredComponent<RectTransform>();
            var goal = AnchoredPositionOf(rect, bubble.Target.Position + adjustPosition);
            rect.AnchoredPosition = Vector2.Lerp(rect.AnchoredPosition, goal, step);
            if (bubble.Rises && Rise(bubble)) DestroyBubble(bubble);
        }
    }

    /// <summary>Shows the number a bubble request asks for.</summary>
    public void BubbleUpdate(BubbleTransferData data)
    {
        switch (data.Type)
        {
            case BubbleType.EnemyDamage:
                var damage = CreateBubble(0, data);
                damage.Component.TextList[0].Value = DamageText(data.Amount);
                StartRise(damage);
                break;
            case BubbleType.PlayerHealth:
                bool whole = data.Amount >= 1f;
                var health = Find(data.Target, data.Type);
                if (health == null)
                {
                    if (whole) return;
                    health = CreateBubble(1, data);
                }
                health.Component.ImageList[0].DoFillAmount(data.Amount, FillDuration);
                // the bar shows a little while after each change, an empty one too, and goes once he is whole
                if (whole) DestroyBubble(health);
                else health.HideTime = Time.GameTime + HealthShowTime;
                break;
        }
    }

    /// <summary>"-" and the amount, written once for each amount seen.</summary>
    string DamageText(float amount)
    {
        if (damageTexts.TryGetValue(amount, out var text)) return text;
        text = "-" + amount;
        if (damageTexts.Count < MostDamageTexts) damageTexts[amount] = text;
        return text;
    }

    BubbleData? Find(Transform target, BubbleType type)
    {
        foreach (var bubble in bubbleList)
            if (bubble.Target == target && bubble.Type == type) return bubble;
        return null;
    }

    BubbleData CreateBubble(int templateIndex, BubbleTransferData data)
    {
        var copy = bubblePrefabList[templateIndex].Instantiate(screen.BubbleTransform);
        var rect = copy.GetRequiredComponent<RectTransform>();
        rect.AnchoredPosition = AnchoredPositionOf(rect, data.Target.Position);
        if (!spareBubbles.TryPop(out var bubble)) bubble = new BubbleData();
        bubble.Show(data.Type, copy.Transform, copy.GetRequiredComponent<BubbleComponent>(), data.Target);
        bubbleList.Add(bubble);
        return bubble;
    }

    /// <summary>Starts a damage number's climb from where its text and scale stand now.</summary>
    static void StartRise(BubbleData bubble)
    {
        bubble.Rises = true;
        bubble.RiseStart = Time.GameTime;
        bubble.RiseFromScale = bubble.Transform.LocalScale;
        bubble.RiseFromY = bubble.Component.TextList[0].RectTransform.AnchoredPosition.Y;
    }

    /// <summary>
    /// Shrinks the bubble and lifts its text by a fixed climb, easing out; true once the climb is over. Driven here
    /// rather than by tweens, so the many numbers a fight throws up cost no tween objects each.
    /// </summary>
    static bool Rise(BubbleData bubble)
    {
        // a fixed climb; one in proportion to the bubble's height on screen throws numbers near the top off it
        float t = Math.Clamp((Time.GameTime - bubble.RiseStart) / RiseDuration, 0f, 1f);
        float eased = t * (2f - t);
        bubble.Transform.LocalScale = Vector3.Lerp(bubble.RiseFromScale, new Vector3(RiseScale), eased);
        var text = bubble.Component.TextList[0].RectTransform;
        text.AnchoredPosition = text.AnchoredPosition with { Y = bubble.RiseFromY + RiseHeight * eased };
        return t >= 1f;
    }

    void DestroyBubble(BubbleData bubble)
    {
        if (!bubbleList.Remove(bubble)) return;
        bubble.Transform.GameObject.Destroy();
        spareBubbles.Push(bubble);
    }

    /// <summary>Where a bubble's pivot must sit, relative to its anchor, to be over a world point.</summary>
    Vector2 AnchoredPositionOf(RectTransform bubble, Vector3 world) =>
        AreaPointOf(world) - bubble.AnchorMin * area.Size;

    /// <summary>A world point on the bubble area, in its layout units from its bottom-left corner.</summary>
    Vector2 AreaPointOf(Vector3 world)
    {
        var point = mainCamera.WorldToScreenPoint(world);
        var box = area.GetScreenRect();
        var size = area.Size;
        float scaleX = size.X > 0f ? box.Width / size.X : 1f;
        float scaleY = size.Y > 0f ? box.Height / size.Y : 1f;
        // screen points grow downward, layouts upward
        return new Vector2((point.X - box.X) / scaleX, (box.YMax - point.Y) / scaleY);
    }
}
