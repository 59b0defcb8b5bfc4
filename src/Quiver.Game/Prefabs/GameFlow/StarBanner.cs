using Quiver.Engine.Animation;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;

namespace Quiver.Game.Prefabs.GameFlow;

/// <summary>The level's one star banner, which every checkpoint of the level shows its rating on.</summary>
public sealed record StarBanner(Animator Animator, GameObject Star1, GameObject Star2, GameObject Star3, AudioSource BannerSound, AudioSource StarSound);
