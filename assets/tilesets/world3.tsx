<?xml version="1.0" encoding="utf-8"?>
<tileset version="1.10" tiledversion="1.10.2" name="world3" tilewidth="16" tileheight="16" tilecount="72" columns="8">
 <image source="world3.png" width="128" height="144" />
 <tile id="0">
  <properties>
   <property name="kind" value="ground" />
   <property name="art" value="desert/ground-top-left" />
  </properties>
 </tile>
 <tile id="1">
  <properties>
   <property name="kind" value="ground" />
   <property name="art" value="desert/ground-top" />
  </properties>
 </tile>
 <tile id="2">
  <properties>
   <property name="kind" value="ground" />
   <property name="art" value="desert/ground-top-right" />
  </properties>
 </tile>
 <tile id="3">
  <properties>
   <property name="kind" value="ground" />
   <property name="art" value="desert/ground-pillar-top" />
  </properties>
 </tile>
 <tile id="4">
  <properties>
   <property name="kind" value="ground" />
   <property name="art" value="desert/ground-left" />
  </properties>
 </tile>
 <tile id="5">
  <properties>
   <property name="kind" value="ground" />
   <property name="art" value="desert/ground-fill" />
  </properties>
 </tile>
 <tile id="6">
  <properties>
   <property name="kind" value="ground" />
   <property name="art" value="desert/ground-right" />
  </properties>
 </tile>
 <tile id="7">
  <properties>
   <property name="kind" value="ground" />
   <property name="art" value="desert/ground-pillar" />
  </properties>
 </tile>
 <tile id="8">
  <properties>
   <property name="kind" value="ground" />
   <property name="art" value="desert/ground-bottom-left" />
  </properties>
 </tile>
 <tile id="9">
  <properties>
   <property name="kind" value="ground" />
   <property name="art" value="desert/ground-bottom" />
  </properties>
 </tile>
 <tile id="10">
  <properties>
   <property name="kind" value="ground" />
   <property name="art" value="desert/ground-bottom-right" />
  </properties>
 </tile>
 <tile id="11">
  <properties>
   <property name="kind" value="ground" />
   <property name="art" value="desert/ground-inner-left" />
  </properties>
 </tile>
 <tile id="12">
  <properties>
   <property name="kind" value="ground" />
   <property name="art" value="desert/ground-inner-right" />
  </properties>
 </tile>
 <tile id="13">
  <properties>
   <property name="kind" value="ground" />
   <property name="art" value="desert/ground-float-left" />
  </properties>
 </tile>
 <tile id="14">
  <properties>
   <property name="kind" value="ground" />
   <property name="art" value="desert/ground-float-middle" />
  </properties>
 </tile>
 <tile id="15">
  <properties>
   <property name="kind" value="ground" />
   <property name="art" value="desert/ground-float-right" />
  </properties>
 </tile>
 <tile id="16">
  <properties>
   <property name="kind" value="slope" />
   <property name="art" value="desert/slope-up-right-low" />
  </properties>
 </tile>
 <tile id="17">
  <properties>
   <property name="kind" value="slope" />
   <property name="art" value="desert/slope-up-right-high" />
  </properties>
 </tile>
 <tile id="18">
  <properties>
   <property name="kind" value="slope" />
   <property name="art" value="desert/slope-up-left-high" />
  </properties>
 </tile>
 <tile id="19">
  <properties>
   <property name="kind" value="slope" />
   <property name="art" value="desert/slope-up-left-low" />
  </properties>
 </tile>
 <tile id="20">
  <properties>
   <property name="kind" value="ground" />
   <property name="art" value="desert/slope-up-right-foot" />
  </properties>
 </tile>
 <tile id="21">
  <properties>
   <property name="kind" value="ground" />
   <property name="art" value="desert/slope-up-left-foot" />
  </properties>
 </tile>
 <tile id="22">
  <properties>
   <property name="kind" value="water" />
   <property name="art" value="desert/water-surface-0" />
  </properties>
 </tile>
 <tile id="23">
  <properties>
   <property name="kind" value="water" />
   <property name="art" value="desert/water-deep" />
  </properties>
 </tile>
 <tile id="24">
  <properties>
   <property name="kind" value="ground" />
   <property name="art" value="ruins/ground-top-left" />
  </properties>
 </tile>
 <tile id="25">
  <properties>
   <property name="kind" value="ground" />
   <property name="art" value="ruins/ground-top" />
  </properties>
 </tile>
 <tile id="26">
  <properties>
   <property name="kind" value="ground" />
   <property name="art" value="ruins/ground-top-right" />
  </properties>
 </tile>
 <tile id="27">
  <properties>
   <property name="kind" value="ground" />
   <property name="art" value="ruins/ground-pillar-top" />
  </properties>
 </tile>
 <tile id="28">
  <properties>
   <property name="kind" value="ground" />
   <property name="art" value="ruins/ground-left" />
  </properties>
 </tile>
 <tile id="29">
  <properties>
   <property name="kind" value="ground" />
   <property name="art" value="ruins/ground-fill" />
  </properties>
 </tile>
 <tile id="30">
  <properties>
   <property name="kind" value="ground" />
   <property name="art" value="ruins/ground-right" />
  </properties>
 </tile>
 <tile id="31">
  <properties>
   <property name="kind" value="ground" />
   <property name="art" value="ruins/ground-pillar" />
  </properties>
 </tile>
 <tile id="32">
  <properties>
   <property name="kind" value="ground" />
   <property name="art" value="ruins/ground-bottom-left" />
  </properties>
 </tile>
 <tile id="33">
  <properties>
   <property name="kind" value="ground" />
   <property name="art" value="ruins/ground-bottom" />
  </properties>
 </tile>
 <tile id="34">
  <properties>
   <property name="kind" value="ground" />
   <property name="art" value="ruins/ground-bottom-right" />
  </properties>
 </tile>
 <tile id="35">
  <properties>
   <property name="kind" value="ground" />
   <property name="art" value="ruins/ground-float-left" />
  </properties>
 </tile>
 <tile id="36">
  <properties>
   <property name="kind" value="ground" />
   <property name="art" value="ruins/ground-float-middle" />
  </properties>
 </tile>
 <tile id="37">
  <properties>
   <property name="kind" value="ground" />
   <property name="art" value="ruins/ground-float-right" />
  </properties>
 </tile>
 <tile id="38">
  <properties>
   <property name="kind" value="decoration" />
   <property name="art" value="ruins/vase" />
  </properties>
 </tile>
 <tile id="39">
  <properties>
   <property name="kind" value="decoration" />
   <property name="art" value="ruins/glyph-stone" />
  </properties>
 </tile>
 <tile id="40">
  <properties>
   <property name="kind" value="brick" />
   <property name="art" value="blocks/brick" />
  </properties>
 </tile>
 <tile id="41">
  <properties>
   <property name="kind" value="bonus-coin" />
   <property name="art" value="blocks/crate" />
  </properties>
 </tile>
 <tile id="42">
  <properties>
   <property name="kind" value="bonus-mushroom" />
   <property name="art" value="blocks/crate" />
  </properties>
 </tile>
 <tile id="43">
  <properties>
   <property name="kind" value="bonus-flower" />
   <property name="art" value="blocks/crate" />
  </properties>
 </tile>
 <tile id="44">
  <properties>
   <property name="kind" value="bonus-star" />
   <property name="art" value="blocks/crate" />
  </properties>
 </tile>
 <tile id="45">
  <properties>
   <property name="kind" value="stand-block" />
   <property name="art" value="blocks/stand-block" />
  </properties>
 </tile>
 <tile id="46">
  <properties>
   <property name="kind" value="hidden-block" />
   <property name="art" value="blocks/crate-used" />
  </properties>
 </tile>
 <tile id="47">
  <properties>
   <property name="kind" value="coin" />
   <property name="art" value="pickups/coin-0" />
  </properties>
 </tile>
 <tile id="48">
  <properties>
   <property name="kind" value="start" />
   <property name="art" value="markers/start" />
  </properties>
 </tile>
 <tile id="49">
  <properties>
   <property name="kind" value="checkpoint" />
   <property name="art" value="finish/checkpoint" />
  </properties>
 </tile>
 <tile id="50">
  <properties>
   <property name="kind" value="flag" />
   <property name="art" value="finish/flag-0" />
  </properties>
 </tile>
 <tile id="51">
  <properties>
   <property name="kind" value="gate" />
   <property name="art" value="finish/gate" />
  </properties>
 </tile>
 <tile id="52">
  <properties>
   <property name="kind" value="platform-vertical" />
   <property name="art" value="platforms/plank" />
  </properties>
 </tile>
 <tile id="53">
  <properties>
   <property name="kind" value="platform-horizontal" />
   <property name="art" value="platforms/plank" />
  </properties>
 </tile>
 <tile id="54">
  <properties>
   <property name="kind" value="platform-zigzag" />
   <property name="art" value="platforms/plank" />
  </properties>
 </tile>
 <tile id="55">
  <properties>
   <property name="kind" value="platform-falling" />
   <property name="art" value="platforms/plank-falling" />
  </properties>
 </tile>
 <tile id="56">
  <properties>
   <property name="kind" value="trampoline" />
   <property name="art" value="platforms/trampoline" />
  </properties>
 </tile>
 <tile id="57">
  <properties>
   <property name="kind" value="turn-marker" />
   <property name="art" value="markers/turn" />
  </properties>
 </tile>
 <tile id="58">
  <properties>
   <property name="kind" value="decoration" />
   <property name="art" value="desert/tuft" />
  </properties>
 </tile>
 <tile id="59">
  <properties>
   <property name="kind" value="decoration" />
   <property name="art" value="desert/cactus" />
  </properties>
 </tile>
 <tile id="60">
  <properties>
   <property name="kind" value="decoration" />
   <property name="art" value="desert/rock" />
  </properties>
 </tile>
 <tile id="61">
  <properties>
   <property name="kind" value="decoration" />
   <property name="art" value="desert/bones" />
  </properties>
 </tile>
 <tile id="62">
  <properties>
   <property name="kind" value="decoration" />
   <property name="art" value="desert/sign" />
  </properties>
 </tile>
 <tile id="63">
  <properties>
   <property name="kind" value="cactus" />
   <property name="art" value="enemies/cactus-0" />
  </properties>
 </tile>
 <tile id="64">
  <properties>
   <property name="kind" value="crab" />
   <property name="art" value="enemies/crab-0" />
  </properties>
 </tile>
 <tile id="65">
  <properties>
   <property name="kind" value="bird" />
   <property name="art" value="enemies/bird-0" />
  </properties>
 </tile>
 <tile id="66">
  <properties>
   <property name="kind" value="skeleton" />
   <property name="art" value="enemies/skeleton-0" />
  </properties>
 </tile>
 <tile id="67">
  <properties>
   <property name="kind" value="octopus" />
   <property name="art" value="enemies/octopus-0" />
  </properties>
 </tile>
 <tile id="68">
  <properties>
   <property name="kind" value="beetle" />
   <property name="art" value="enemies/beetle-0" />
  </properties>
 </tile>
</tileset>
