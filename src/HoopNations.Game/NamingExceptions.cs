// The members that keep the game design's own spellings (lowerCamel fields,
// underscored animation events, misspelt words) against the naming rule that
// holds everywhere else. Scene builders, animation clips and by-name calls use
// these exact names, so they are listed here one by one, never by file or type:
// a member added beside them still has to follow the rule. The few type names
// of this kind are marked at their declaration with a pragma.
using System.Diagnostics.CodeAnalysis;

// AdsClassValues
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Ads.AdsClassValues._instance")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Ads.AdsClassValues.init")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Ads.AdsClassValues.reward_obj")]

// AnimClips
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:HoopNations.Game.Frontend.AnimClips.#ctor(System.String,System.Single)")]

// AudianceScript
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.AudianceScript._animationNames")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.AudianceScript._index")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.AudianceScript.animtion")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:HoopNations.Game.Frontend.AudianceScript.method(System.Single)")]

// Camera_Game
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Camera_Game.oldPos")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Camera_Game.oldTarget")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Camera_Game.sphere")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Camera_Game.target")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Camera_Game.targetOffsetPos")]

// FormainMenu
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.FormainMenu.buttons")]

// G_Controller
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Progression.G_Controller.forLevels")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Progression.G_Controller.opo1")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Progression.G_Controller.opo2")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Progression.G_Controller.opo3")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Progression.G_Controller.oponent")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Progression.G_Controller.player")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Progression.G_Controller.rendrer")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Progression.G_Controller.roundImages")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Progression.G_Controller.scorerTime")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Progression.G_Controller.sounds")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Progression.G_Controller.tournment")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:HoopNations.Game.Progression.G_Controller.forTimeScale")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:HoopNations.Game.Progression.G_Controller.forTimeScale2")]

// GameController
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Progression.GameController.inGame")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Progression.GameController.increament")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Progression.GameController.levelNo")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Progression.GameController.mainPlayer")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Progression.GameController.oindex")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Progression.GameController.oponentFlag")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Progression.GameController.oponentFlag1")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Progression.GameController.opontText")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Progression.GameController.pindex")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Progression.GameController.playerFlag")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Progression.GameController.playerFlag1")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Progression.GameController.playerText")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Progression.GameController.playerText1")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Progression.GameController.plyText")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Progression.GameController.textx")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:HoopNations.Game.Progression.GameController.goHome")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:HoopNations.Game.Progression.GameController.nextMatch")]

// ImageRotate
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.ImageRotate.counter")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.ImageRotate.value")]

// InGameState
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.InGameState.baseLine")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.InGameState.candidateToGetPass")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.InGameState.candidateToThrowIn")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.InGameState.center")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.InGameState.dumyCamera")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.InGameState.flag")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.InGameState.lastTouched")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.InGameState.oponents")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.InGameState.opontText")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.InGameState.players")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.InGameState.plyText")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.InGameState.positionSide")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.InGameState.roundFlag")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.InGameState.score_local")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.InGameState.score_visiting")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.InGameState.scoredbyOponent")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.InGameState.scoredbyPlayer")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.InGameState.scorerTime")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.InGameState.sphere")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.InGameState.state")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.InGameState.target_throw_in")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.InGameState.textx")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.InGameState.throwOponent")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.InGameState.throwPlayer")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.InGameState.timeToChangeState")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.InGameState.timeToKickOff")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.InGameState.timeToSaqueOponent")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.InGameState.timeToSideLinePass")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.InGameState.tourPlayText")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.InGameState.tourVisitText")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.InGameState.whoLastTouched")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:HoopNations.Game.Match.InGameState.forLevelEnd")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:HoopNations.Game.Match.InGameState.forTournament")]

// LevelSelection
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Progression.LevelSelection.buttonaudio")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Progression.LevelSelection.lastno")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Progression.LevelSelection.playbutton")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:HoopNations.Game.Progression.LevelSelection.goToPlay")]

// LoadingScreen
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.LoadingScreen.loading")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.LoadingScreen.slider")]

// MainMenuControler
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.MainMenuControler.audio")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.MainMenuControler.index")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.MainMenuControler.loading")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.MainMenuControler.modeDialog")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.MainMenuControler.notice")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:HoopNations.Game.Frontend.MainMenuControler.selectScene")]

// OponentSelection
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.OponentSelection.flags")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.OponentSelection.goAhead")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.OponentSelection.oponentPlaner")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.OponentSelection.planeFlages")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.OponentSelection.pointer")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.OponentSelection.val")]

// Pass_Script
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Pass_Script.sphere")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:HoopNations.Game.Match.Pass_Script.cancelPass")]


// Player
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.actualVelocityPlayer")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.ballSound")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.capsuleCollider")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.currentPosition")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.dunkTransformation")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.forwardReset")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.headTransform")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.inArea")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.inGame")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.initialRotation")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.inputSteer")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.maxDistanceFromPosition")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.nodeAnimationBall")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.obj")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.obj2")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.oponents")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.periodTimeResting")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.periodTimeToPause")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.periodTimeToRepos")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.periodTimeToResume")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.periodTimeToWaitPass")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.players")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.radiusCapsule")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.resetPosition")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.shoot")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.shootScript")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.specialFlag")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.sphere")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.state")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.temporallyUnselectable")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.timeResting")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.timeToBeSelectable")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.timeToPass")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.timeToPause")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.timeToRePos")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.timeToRemove")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.timeToResume")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.timeToWaitPass")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Player.type")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:HoopNations.Game.Match.Player._EventEndPass")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:HoopNations.Game.Match.Player._EventPass")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:HoopNations.Game.Match.Player._EventThrow")]

// Point_Table
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Progression.Point_Table.lose")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Progression.Point_Table.match")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Progression.Point_Table.nextMatch")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Progression.Point_Table.win")]

// Ring
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Ring.goalSound")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Ring.inGame")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Ring.meshCollider")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Ring.sphere")]

// S_Ads
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Ads.S_Ads.instantiated")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Ads.S_Ads.rewardedVideoAvailability")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:HoopNations.Game.Ads.S_Ads.instance(HoopNations.Engine.Hosting.GameSession)")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:HoopNations.Game.Ads.S_Ads.is_RewardedVideoAvalaible")]

// S_AdsOnClick
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:HoopNations.Game.Ads.S_AdsOnClick.loadScene(System.Int32)")]

// ScoreHUD
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.ScoreHUD.inGame")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.ScoreHUD.texts")]

// ScorerTimeHUD
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.ScorerTimeHUD.inGame")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.ScorerTimeHUD.minutes")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.ScorerTimeHUD.seconds")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.ScorerTimeHUD.timeMatch")]

// SelectionMemory
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.SelectionMemory.countryMesh")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.SelectionMemory.valuex")]

// Shoot_Script
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Shoot_Script.sphere")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:HoopNations.Game.Match.Shoot_Script.cancelShoot")]

// Side
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Side.baseLine")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Side.sphere")]

// SliderMenu
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.SliderMenu.k")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.SliderMenu.n")]

// Sphere
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:HoopNations.Game.Match.Sphere.bPassButton")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:HoopNations.Game.Match.Sphere.bShootButton")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:HoopNations.Game.Match.Sphere.blobPlayerSelected")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Sphere.distThrowed")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:HoopNations.Game.Match.Sphere.fHorizontal")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:HoopNations.Game.Match.Sphere.fVertical")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Sphere.inGame")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:HoopNations.Game.Match.Sphere.inputPlayer")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:HoopNations.Game.Match.Sphere.lastCandidatePlayer")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Sphere.oponents")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Sphere.owner")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:HoopNations.Game.Match.Sphere.passButtonEnded")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Match.Sphere.players")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:HoopNations.Game.Match.Sphere.shootButtonEnded")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:HoopNations.Game.Match.Sphere.timeToSelectAgain")]

// TeamSelection
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.TeamSelection.click")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.TeamSelection.click2")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.TeamSelection.flags")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.TeamSelection.planeFlages")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.TeamSelection.playerPlaner")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.TeamSelection.pointer")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:HoopNations.Game.Frontend.TeamSelection.forPlayer")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:HoopNations.Game.Frontend.TeamSelection.countryMesh")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:HoopNations.Game.Frontend.TeamSelection.valuex")]

// TeamSelectionX
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.TeamSelectionX.audioButton")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.TeamSelectionX.click2")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.TeamSelectionX.flages")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.TeamSelectionX.index")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.TeamSelectionX.selectedTeams")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.TeamSelectionX.slctButton")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.TeamSelectionX.sprites")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.TeamSelectionX.totalTeams")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.TeamSelectionX.uiMask")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:HoopNations.Game.Frontend.TeamSelectionX.removeSelectedTeams(System.Int32)")]


// Turntable
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:HoopNations.Game.Frontend.Turntable._EventEndPass")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:HoopNations.Game.Frontend.Turntable._EventPass")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:HoopNations.Game.Frontend.Turntable._EventThrow")]

// character_Selection
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.character_Selection.button")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.character_Selection.canvas")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.character_Selection.index")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.character_Selection.textOutline")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.character_Selection.value")]

// forTraining
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:HoopNations.Game.Frontend.forTraining.hand")]
