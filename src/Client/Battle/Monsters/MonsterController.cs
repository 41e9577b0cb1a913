namespace Timberkeep.Battle;

/// <summary>
/// The picture of a monster: builds its body, shows the figure for the way it faces and keeps its drawing order.
/// Without a body every operation does nothing, so the monster is invisible but its logic runs.
/// </summary>
public sealed class MonsterController : Component
{
    /// <summary>What the pace of the clips is called; see <see cref="SetAnimatorSpeed"/>.</summary>
    public const string SpeedParametorName = nameof(Figure.Speed);

    private Facings? facings;

    /// <summary>World units a second, from the monster table.</summary>
    public float OriginalMoveSpeed { get; set; }

    public Vector3 StandardAngleRight { get; set; }

    public Vector3 StandardAngleLeft { get; set; } = new(0, 180, 0);

    /// <summary>Null until built, and again once it has been destroyed.</summary>
    public SceneObject? Body
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The id in the monster table.</summary>
    public int ID { get; private set; }

    public MonsterDirection Direction { get; private set; } = MonsterDirection.None;

    private Facings? Figures => Body == null ? null : facings;

    /// <summary>Builds the body of a monster, in place of any earlier one.</summary>
    public void Initialized(int tableID)
    {
        ID = tableID;
        ReleaseBody();
        if (TableManager.MonsterTable.GetData(tableID) is not { } row
            || Assets.FindTemplate(MonsterFigures.Folder + row.Animation) is not { } template)
        {
            return;
        }

        OriginalMoveSpeed = row.Abil2value;
        Body = template.Spawn(Owner);
        facings = Facings.Of(Body);
        SetAnimatorSpeed(OriginalMoveSpeed);
    }

    public void ReleaseBody()
    {
        Body?.Destroy();
        (Body, facings) = (null, null);
    }

    /// <summary>Faces the way the object is turned.</summary>
    public void CheckDirection()
    {
        if (Figures == null)
            return;

        // The turn from the monster's heading back to the world's forward, rounded so that float error cannot tip a border case.
        var forward = Transform.Forward;
        var yaw = MathF.Round(Angles.Wrap(float.RadiansToDegrees(MathF.Atan2(-forward.X, forward.Z))), 2);
        Direction = yaw switch
        {
            >= 46 and <= 139 => MonsterDirection.Left,
            > 139 and <= 230 => MonsterDirection.Bottom,
            > 230 and <= 319 => MonsterDirection.Right,
            _ => MonsterDirection.Top,
        };
        SetDirection(Direction);
    }

    /// <summary>Shows the figure for a direction, which carries on with the clip of the one before.</summary>
    public void SetDirection(MonsterDirection dir)
    {
        if (Figures is not { } figures)
            return;

        var before = figures.Visible;
        figures.Front.Owner.Active = dir == MonsterDirection.Bottom;
        figures.Back.Owner.Active = dir == MonsterDirection.Top;
        figures.Side.Owner.Active = dir is MonsterDirection.Left or MonsterDirection.Right;
        figures.Side.Mirrored = dir == MonsterDirection.Left;
        if (figures.Visible is var after && after != before)
        {
            after.TakeOverFrom(before);
            after.Order = before.Order;
        }

        var angles = dir == MonsterDirection.Left ? StandardAngleLeft : StandardAngleRight;
        Body!.Transform.LocalAngles = angles with { Y = angles.Y - Transform.LocalAngles.Y };
    }

    /// <summary>Draws the monster over those that are higher on the screen.</summary>
    public void LayerResolution()
    {
        if (Figures is { } figures && Camera.Main is { } camera)
            figures.Visible.Order = Screen.Height - (int)camera.WorldToScreen(Transform.Position).Y;
    }

    /// <summary>Takes a step of at most that length toward a point, facing it, and returns how far it went.</summary>
    public float StepToward(Vector3 destination, float stride)
    {
        var from = Transform.Position;
        var to = Approach.Linear(from, destination, stride);
        if (to != from)
        {
            Transform.Face(destination);
            CheckDirection();
        }

        Transform.Position = to;
        LayerResolution();
        return Vector3.Distance(from, to);
    }

    /// <summary>The figure on show.</summary>
    public Figure? GetAnimator() => Figures?.Visible;

    /// <summary>The figure on show, for its colour.</summary>
    public Figure? GetSkeleton() => GetAnimator();

    /// <summary>Plays a <see cref="MonsterClip"/> from its start.</summary>
    public void PlayAniamtion(string animationName) => GetAnimator()?.Play(animationName);

    /// <summary>Plays the death clip. A monster with no figure to play it gets both calls at once, or it would never leave.</summary>
    public void PlayDeath(Action death, Action deathEffect)
    {
        if (GetAnimator() is not { } figure)
        {
            deathEffect();
            death();
            return;
        }

        var receiver = figure.Owner.Get<AnimationEventReceiver>() ?? figure.Owner.Add<AnimationEventReceiver>();
        (receiver.CallDeath, receiver.CallDeathEffect) = (death, deathEffect);
        figure.Play(MonsterClip.Death);
    }

    /// <summary>Shows that the monster was hit.</summary>
    public void Flinch() => GetAnimator()?.Flinch();

    public void SetAnimatorSpeed(float speed)
    {
        if (Figures is { } figures)
            figures.Front.Speed = figures.Back.Speed = figures.Side.Speed = speed;
    }

    private sealed record Facings(Figure Front, Figure Back, Figure Side)
    {
        public Figure Visible => Front.Owner.Active ? Front : Side.Owner.Active ? Side : Back;

        /// <summary>Finds the three figures by their names; of several with one facing the last counts.</summary>
        public static Facings? Of(SceneObject body)
        {
            Figure? front = null, back = null, side = null;
            foreach (var figure in body.GetAllBelow<Figure>(includeInactive: true))
            {
                if (figure.Owner.Name.Contains(MonsterFigures.Front))
                    front = figure;
                else if (figure.Owner.Name.Contains(MonsterFigures.Back))
                    back = figure;
                else if (figure.Owner.Name.Contains(MonsterFigures.Side))
                    side = figure;
            }

            return front == null || back == null || side == null ? null : new Facings(front, back, side);
        }
    }
}
