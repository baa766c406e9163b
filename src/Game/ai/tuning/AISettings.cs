/*
 * Holds the editable tuning values for scoring grid cells: switches, signed integer weights and
 * ranges counted in cells. The controller takes one instance for a player's role in SetSettings
 * and reads the public fields directly while it scores. Positive weights draw a player to a cell
 * and negative ones push him away. The numbers below are defaults for a new asset, and nothing
 * here checks or limits an edited value. DoWeights keeps its amounts as constants in its own body,
 * whereas HandleEnemyAIWeights takes its amounts from the enemy fields.
 */
using Kelvanor.Engine;

/// <summary>Weights and ranges of one role's cell scoring.</summary>
public class AISettings : ScriptableAsset
{
    /// <summary>
    /// Decides whether DoWeights adds its ahead and behind amounts (0 to 75) to the cells of the
    /// move area. The cells are flagged as the move area whatever this says, so turning it off
    /// removes the pull forward or back but not the limits on later steps.
    /// </summary>
    public bool useMovementBoundaryRegions = false;
    public int movementBoundaryRegionWeight = 5;
    public int ballBoundaryRegionWeightOffset = 5;
    public bool useMyActualRegions = true;
    public int actualRegionWeight = 10;
    public int actualRegionNoBallOffset = 5;
    public bool useMyActualNeighbouringRegions = true;
    public int frontNeighbouringRegionWeight = 10;
    public int sideNeighbouringRegionWeight = 5;
    public int backNeighbouringRegionWeight = 0;
    public bool useMyActualRotationRegions = true;
    public int rotationRegionWeight = 5;
    public bool useMyTargetRotationRegions = true;
    public int targetRotationRegionWeight = 15;
    public int targetRotDiffOver5Offset = 5;
    public int targetRotDiffOver10Offset = 10;
    public int targetRotDiffOver15Offset = 15;
    public int targetRotWBallOffset = 10;
    public bool useTeamFormationPriorityDecay = true;
    public int teamFormationPriorityDecay = 1;
    public bool useMyTeamActualRegion = true;
    public int teamActionRegionWeight = 5;
    public int teamInFovRegionWeight = 5;
    public bool useMyTeamNeighbouringRegions = true;
    public int teamFrontNeighbouringRegionWeight = 15;
    public int teamSideNeighbouringRegionWeight = 10;
    public int teamBackNeighbouringRegionWeight = 5;
    public int teamNeighbouringRegionWeightDecay = 5;
    public bool useMyTeamRotationRegions = true;
    public int teamRotationRegionWeight = 5;
    public bool useMyPlayerToTeamRotationRegions = true;
    public int playerToTeamRotationRegionWeight = 5;
    public bool useEnemyActualRegion = true;
    /// <summary>
    /// Weight of an opponent's own cell while the scoring player's team has the ball.
    /// HandleEnemyAIWeights doubles it when the player himself is the carrier and the cell carries
    /// the TEAMFOV flag, so -10 becomes -20.
    /// </summary>
    public int enemyActualRegionWeightAttacking = -10;
    public int enemyActualRegionWeightDefending = 10;
    /// <summary>
    /// Used in place of the plain defending weight when the opponent is the carrier: with the
    /// defaults his cell gets 30, against 10 for an opponent without the ball.
    /// </summary>
    public int enemyActualRegionWeightDefendingWBall = 30;
    public bool useEnemyNeighbouringRegions = true;
    /// <summary>
    /// Front, side and back are judged from the way the opponent faces. The sign is turned round
    /// while the scoring player's team has the ball, so this 15 is an attraction in defence and -15
    /// in attack. A ring falloff is then subtracted in both cases: 0 at ring 1, 10 at ring 2.
    /// </summary>
    public int enemyFrontNeighbouringRegionWeight = 15;
    public int enemySideNeighbouringRegionWeight = 10;
    public int enemyBackNeighbouringRegionWeight = 5;
    public bool useEnemyRotationRegions = true;
    /// <summary>
    /// Possession is tested before the carrier, so this value applies to each opponent while the
    /// scoring player's team has the ball; the two defending values below are told apart by whether
    /// the opponent holds it.
    /// </summary>
    public int enemyRotationRegionWeightAttacking = -5;
    public int enemyRotationRegionWeightDefending = 10;
    public int enemyRotationRegionWeightDefendingWBall = 10;
    /// <summary>
    /// Takes effect only when the other team's ball has an owner and the opponent being scored is
    /// not that owner. The direction is worked out from the opponent to a goal position, home for
    /// the left team and away for the right one.
    /// </summary>
    public bool useEnemyToBallDirectionRegions = true;
    /// <summary>
    /// An amount, not a switch, in spite of its prefix: it is the weight given to each unlocked
    /// cell in that direction.
    /// </summary>
    public int useEnemyToBallDirectionWeight = 5;
    public bool useEnemyOnBallTrajectory = true;
    public int enemyOnTrajectoryWeight = -5;
    public bool useBallNoOwnerActualRegion = true;
    public int ballNoOwnerWeight = 20;
    public int ballNoOwnerMovingWeight = 20;
    public int ballNoOwnerTrajectoryWeight = 20;
    public int passedBallWeightOffset = 5;
    public int passeeBallWeightOffset = 5;
    /// <summary>
    /// Lets DoWeights score the goal cells and the keeper standing by them. It matters only for the
    /// ball carrier within eight columns of the attacked end; for anyone else the step is passed
    /// over.
    /// </summary>
    public bool useGoalRegions = true;
    public int goalWeightWBall1 = 50;
    public int goalWeightWBall2 = 25;
    public int myNeighbourRange = 2;
    public int startNeighbourRange = 4;
    public int myTeamNeighbourRange = 2;
    /// <summary>
    /// Number of rings walked around an opponent, starting at 1. With 0 or less the loop does not
    /// run and the neighbouring weights have no effect. Larger values make the falloff steep: ring
    /// 3 already loses 30.
    /// </summary>
    public int enemyNeighbourRange = 1;
    public int fovRange = 2;
    public int teamFovRange = 2;
    public int playerToTeamFovRange = 2;
    /// <summary>
    /// Range handed to the direction query twice, for the way the opponent faces and for his line
    /// to the goal, so a change here moves both.
    /// </summary>
    public int enemyFovRange = 1;
    public int isNeighbourRange = 2;

    // Read access to every value; the scoring consults only the two switches, the rest is editable data.
    public bool UseMovementBoundaryRegions => useMovementBoundaryRegions;

    /// <summary>
    /// These getters read their field at each call, so an edit made at run time shows at the next
    /// read. The controller reads the fields and not the getters, so a clamp or conversion added in
    /// a getter would not reach the scoring.
    /// </summary>
    public int MovementBoundaryRegionWeight => movementBoundaryRegionWeight;

    public int BallBoundaryRegionWeightOffset => ballBoundaryRegionWeightOffset;

    public bool UseMyActualRegions => useMyActualRegions;

    public int ActualRegionWeight => actualRegionWeight;

    public int ActualRegionNoBallOffset => actualRegionNoBallOffset;

    public bool UseMyActualNeighbouringRegions => useMyActualNeighbouringRegions;

    public int FrontNeighbouringRegionWeight => frontNeighbouringRegionWeight;

    public int SideNeighbouringRegionWeight => sideNeighbouringRegionWeight;

    public int BackNeighbouringRegionWeight => backNeighbouringRegionWeight;

    public bool UseMyActualRotationRegions => useMyActualRotationRegions;

    public int RotationRegionWeight => rotationRegionWeight;

    public bool UseMyTargetRotationRegions => useMyTargetRotationRegions;

    public int TargetRotationRegionWeight => targetRotationRegionWeight;

    public int TargetRotDiffOver5Offset => targetRotDiffOver5Offset;

    public int TargetRotDiffOver10Offset => targetRotDiffOver10Offset;

    public int TargetRotDiffOver15Offset => targetRotDiffOver15Offset;

    public int TargetRotWBallOffset => targetRotWBallOffset;

    public bool UseTeamFormationPriorityDecay => useTeamFormationPriorityDecay;

    public int TeamFormationPriorityDecay => teamFormationPriorityDecay;

    public bool UseMyTeamActualRegion => useMyTeamActualRegion;

    public int TeamActionRegionWeight => teamActionRegionWeight;

    public int TeamInFovRegionWeight => teamInFovRegionWeight;

    public bool UseMyTeamNeighbouringRegions => useMyTeamNeighbouringRegions;

    public int TeamFrontNeighbouringRegionWeight => teamFrontNeighbouringRegionWeight;

    public int TeamSideNeighbouringRegionWeight => teamSideNeighbouringRegionWeight;

    public int TeamBackNeighbouringRegionWeight => teamBackNeighbouringRegionWeight;

    public int TeamNeighbouringRegionWeightDecay => teamNeighbouringRegionWeightDecay;

    public bool UseMyTeamRotationRegions => useMyTeamRotationRegions;

    public int TeamRotationRegionWeight => teamRotationRegionWeight;

    public bool UseMyPlayerToTeamRotationRegions => useMyPlayerToTeamRotationRegions;

    public int PlayerToTeamRotationRegionWeight => playerToTeamRotationRegionWeight;

    public bool UseEnemyActualRegion => useEnemyActualRegion;

    public int EnemyActualRegionWeightAttacking => enemyActualRegionWeightAttacking;

    public int EnemyActualRegionWeightDefending => enemyActualRegionWeightDefending;

    public int EnemyActualRegionWeightDefendingWBall => enemyActualRegionWeightDefendingWBall;

    public bool UseEnemyNeighbouringRegions => useEnemyNeighbouringRegions;

    public int EnemyFrontNeighbouringRegionWeight => enemyFrontNeighbouringRegionWeight;

    public int EnemySideNeighbouringRegionWeight => enemySideNeighbouringRegionWeight;

    public int EnemyBackNeighbouringRegionWeight => enemyBackNeighbouringRegionWeight;

    public bool UseEnemyRotationRegions => useEnemyRotationRegions;

    public int EnemyRotationRegionWeightAttacking => enemyRotationRegionWeightAttacking;

    public int EnemyRotationRegionWeightDefending => enemyRotationRegionWeightDefending;

    public int EnemyRotationRegionWeightDefendingWBall => enemyRotationRegionWeightDefendingWBall;

    public bool UseEnemyToBallDirectionRegions => useEnemyToBallDirectionRegions;

    public int UseEnemyToBallDirectionWeight => useEnemyToBallDirectionWeight;

    public bool UseEnemyOnBallTrajectory => useEnemyOnBallTrajectory;

    public int EnemyOnTrajectoryWeight => enemyOnTrajectoryWeight;

    public bool UseBallNoOwnerActualRegion => useBallNoOwnerActualRegion;

    public int BallNoOwnerWeight => ballNoOwnerWeight;

    public int BallNoOwnerMovingWeight => ballNoOwnerMovingWeight;

    public int BallNoOwnerTrajectoryWeight => ballNoOwnerTrajectoryWeight;

    public int PassedBallWeightOffset => passedBallWeightOffset;

    public int PasseeBallWeightOffset => passeeBallWeightOffset;

    public bool UseGoalRegions => useGoalRegions;

    public int GoalWeightWBall1 => goalWeightWBall1;

    public int GoalWeightWBall2 => goalWeightWBall2;

    public int MyNeighbourRange => myNeighbourRange;

    public int StartNeighbourRange => startNeighbourRange;

    public int MyTeamNeighbourRange => myTeamNeighbourRange;

    public int EnemyNeighbourRange => enemyNeighbourRange;

    public int FovRange => fovRange;

    public int TeamFovRange => teamFovRange;

    public int PlayerToTeamFovRange => playerToTeamFovRange;

    public int EnemyFovRange => enemyFovRange;

    public int IsNeighbourRange => isNeighbourRange;
}
