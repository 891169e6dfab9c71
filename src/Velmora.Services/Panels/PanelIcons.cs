/*
 * Holds the panels' pictures as SVG text, turned into sprites once, when the class is first used,
 * and shared from then on. Each is drawn in a 96 by 96 view box over the same two circles. The
 * lighter circle sits 4 units higher than the darker, which leaves a rim of 4 units above and 12
 * below.
 */
using Velmora.Engine.Assets;

namespace Velmora.Services.Panels;

/// <summary>The pictures at the head of the services' panels, in the theme's violet.</summary>
internal static class PanelIcons
{
    /// <summary>
    /// Shapes paint in order, so the green tick must stay last to lie over the white bag.
    /// </summary>
    public static Sprite Store { get; } = Sprite.FromSvg("serviceStore", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 96 96">
          <circle cx="48" cy="48" r="48" fill="#6C4BE0"/>
          <circle cx="48" cy="44" r="40" fill="#8467EA"/>
          <path d="M27 37h42l-4 33a4 4 0 0 1-4 3.5H35a4 4 0 0 1-4-3.5z" fill="#FFFFFF"/>
          <path d="M27 37h42l-1 8H28z" fill="#E4DCFF"/>
          <path d="M38 40v-7a10 10 0 0 1 20 0v7" fill="none" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round"/>
          <path d="M42 56l5 5 9-10" fill="none" stroke="#00AC5A" stroke-width="5" stroke-linecap="round" stroke-linejoin="round"/>
        </svg>
        """);

    /// <summary>
    /// The triangle spans 39 to 69 across and 30 to 66 down, centred on the height of 48.
    /// </summary>
    public static Sprite Play { get; } = Sprite.FromSvg("serviceAd", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 96 96">
          <circle cx="48" cy="48" r="48" fill="#6C4BE0"/>
          <circle cx="48" cy="44" r="40" fill="#8467EA"/>
          <path d="M39 30l30 18-30 18z" fill="#FFFFFF" stroke="#FFFFFF" stroke-width="4" stroke-linejoin="round"/>
        </svg>
        """);

    public static Sprite Mail { get; } = Sprite.FromSvg("serviceMail", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 96 96">
          <circle cx="48" cy="48" r="48" fill="#6C4BE0"/>
          <circle cx="48" cy="44" r="40" fill="#8467EA"/>
          <rect x="24" y="30" width="48" height="34" rx="5" fill="#FFFFFF"/>
          <path d="M26 33l22 17 22-17" fill="none" stroke="#C9BCF7" stroke-width="4" stroke-linejoin="round"/>
        </svg>
        """);
}
